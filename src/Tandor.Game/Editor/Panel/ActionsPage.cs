namespace Tandor.Game.Editor;

/// <summary>
/// The widgets of the action editor: a header over the tabs, the target's actions in the strip, and the buttons.
/// </summary>
public sealed class ActionsPage
{
    private const int Slots = 8;
    private const float FirstRow = 24;
    private const float RowPitch = 45;

    /// <summary>In the order of the buttons.</summary>
    private static readonly OrderedDictionary<ActionTypes, string> Icons = new()
    {
        [ActionTypes.MoveUp] = "up",
        [ActionTypes.MoveRight] = "right",
        [ActionTypes.MoveDown] = "down",
        [ActionTypes.MoveLeft] = "left",
        [ActionTypes.RotateRight] = "rotate-right",
        [ActionTypes.RotateLeft] = "rotate-left",
        [ActionTypes.TurnOn] = "power",
        [ActionTypes.Pause] = "pause",
    };

    public ActionsPage(SceneObject list, SceneObject strip, SceneObject panel)
    {
        Root = EditorPanelTemplate.AddPage(list, "InteractivePanel", 0);
        Buttons = new(Icons.Keys.Select(action => KeyValuePair.Create(action, AddButton(action))));
        ButtonFrame = Tiles.CreateFrame(Root, "InteractiveFrame");
        Note = EditorPanelTemplate.AddNote(Root, 0, 0);

        List = Tiles.AddStripPage(strip, "InteractiveItemsPanel");
        Items = [.. Enumerable.Range(0, Slots).Select(index => Tiles.Add(List, $"Interactive{index}"))];
        foreach (var item in Items)
            item.Child("Icon").Fill(Tiles.IconInset).Add(new Image { Color = Theme.Amber });

        ItemFrame = Tiles.CreateFrame(strip, "InteractiveItemsFrame", Theme.Amber);
        var cross = ItemFrame.Child("Remove").Place(Anchor.TopRight, 1, 1, 13, 13);
        cross.AddFill(Theme.Danger, 6.5f);
        cross.Child("Icon").Fill(2).AddIcon("close");

        // The header takes the tabs' place: the editor has to be closed before anything else is chosen.
        Header = panel.Child("InteractiveHidePadel").TopRow(6, Tiles.Size, 10).SetActive(false);
        DeleteBttn = Header.Child("DeleteActionBttn").LeftColumn(0, Tiles.Size).AddBttn("eraser", null, null, BttnStyle.Danger);
        CloseBttn = Header.Child("HideActionsBttn").Fill(Tiles.Pitch, 0, 0, 0)
            .AddBttn("check", "editor_done", null, BttnStyle.Primary);
    }

    public SceneObject Root { get; }

    public OrderedDictionary<ActionTypes, SceneObject> Buttons { get; }

    public SceneObject ButtonFrame { get; }

    public LocalizedText Note { get; }

    public SceneObject List { get; }

    public SceneObject[] Items { get; }

    /// <summary>Marks the action that another press removes.</summary>
    public SceneObject ItemFrame { get; }

    public SceneObject Header { get; }

    public Bttn DeleteBttn { get; }

    public Bttn CloseBttn { get; }

    /// <summary>Shows the buttons of these actions alone, four to a row, with the note below them.</summary>
    public void Offer(IReadOnlyCollection<ActionTypes> offered)
    {
        const float noteHeight = 72;
        int shown = 0;
        foreach (var (action, button) in Buttons)
        {
            if (!button.SetActive(offered.Contains(action)).IsActive)
                continue;

            var (row, column) = Math.DivRem(shown++, Tiles.PerRow);
            float top = Tiles.Size / 2 - FirstRow - row * RowPitch;
            button.Place(Anchor.Top, (column - 1.5f) * Tiles.Pitch, top, Tiles.Size, Tiles.Size);
        }

        float below = Theme.Gap + (shown + Tiles.PerRow - 1) / Tiles.PerRow * RowPitch;
        Note.Owner.TopRow(below, noteHeight, 12);
        Note.SetLocalizedKey(shown > 0 ? "editor_actionsNote" : "editor_targetNote");
        Root.TopRow(0, below + noteHeight);
    }

    /// <summary>Shows as many actions as there are slots, and frames the last of them.</summary>
    public void ShowList(IReadOnlyList<PlumoFigureAction> listed)
    {
        ItemFrame.SetActive(false);
        foreach (var (index, item) in Items.Index())
        {
            var action = listed.ElementAtOrDefault(index)?.Action;
            item.Require<Button>().IsInteractable = action != null;
            item.Children[0].Require<Image>().Sprite =
                action is { } kind && Icons.TryGetValue(kind, out string? icon) ? Ui.Icon(icon) : null;
            if (action != null)
                ItemFrame.PutOn(item);
        }
    }

    private SceneObject AddButton(ActionTypes action)
    {
        var tile = Tiles.Add(Root, action.ToString());
        tile.Require<Panel>().Color = Theme.Raised;
        tile.Child("Icon").Fill(Tiles.IconInset).AddIcon(Icons[action]);
        return tile;
    }
}
