/*
 * Creates the action editor's widgets once, in the constructor, and redraws them on request. Offer
 * lays out the buttons for the actions that a target allows, and DrawInteractiveItemsPanel fills
 * the strip with the actions already listed. Neither keeps a copy of what it was given, so each
 * has to be called again when its input changes. The two header buttons are created without an
 * action, which is left to the user of the page.
 */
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
        // Root comes first because AddButton puts its tiles under it.
        Root = EditorPanelTemplate.AddPage(list, "InteractivePanel", 0);
        ActionsBttns = new(Icons.Keys.Select(action => KeyValuePair.Create(action, AddButton(action))));
        interactiveFrame = Tiles.CreateFrame(Root, "InteractiveFrame");
        Note = EditorPanelTemplate.AddNote(Root, 0, 0);

        InteractiveItemsPanel = Tiles.AddStripPage(strip, "InteractiveItemsPanel");
        interactiveItem =
            [.. Enumerable.Range(0, Slots).Select(index => Tiles.Add(InteractiveItemsPanel, $"Interactive{index}"))];
        // DrawInteractiveItemsPanel finds this icon as the tile's first child, so nothing may be
        // put into the tile ahead of it.
        foreach (var item in interactiveItem)
            item.Child("Icon").Fill(Tiles.IconInset).Add(new Image { Color = Theme.Amber });

        InteractiveItemsFrame = Tiles.CreateFrame(strip, "InteractiveItemsFrame", Theme.Amber);
        var cross = InteractiveItemsFrame.Child("Remove").Place(Anchor.TopRight, 1, 1, 13, 13);
        cross.AddFill(Theme.Danger, 6.5f);
        cross.Child("Icon").Fill(2).AddIcon("close");

        // The header takes the tabs' place: the editor has to be closed before anything else is chosen.
        InteractiveHidePadel = panel.Child("InteractiveHidePadel").TopRow(6, Tiles.Size, 10).SetActive(false);
        DeleteBttn = InteractiveHidePadel.Child("DeleteActionBttn").LeftColumn(0, Tiles.Size)
            .AddBttn("eraser", null, null, BttnStyle.Danger);
        CloseBttn = InteractiveHidePadel.Child("HideActionsBttn").Fill(Tiles.Pitch, 0, 0, 0)
            .AddBttn("check", "editor_done", null, BttnStyle.Primary);
    }

    public SceneObject Root { get; }

    /// <summary>
    /// Keeps the order of Icons, which is also the order in which Offer places the buttons,
    /// whatever the order of its argument.
    /// </summary>
    public OrderedDictionary<ActionTypes, SceneObject> ActionsBttns { get; }

    public SceneObject interactiveFrame { get; }

    public LocalizedText Note { get; }

    public SceneObject InteractiveItemsPanel { get; }

    public SceneObject[] interactiveItem { get; }

    /// <summary>Marks the action that another press removes.</summary>
    public SceneObject InteractiveItemsFrame { get; }

    public SceneObject InteractiveHidePadel { get; }

    public Bttn DeleteBttn { get; }

    public Bttn CloseBttn { get; }

    /// <summary>Shows the buttons of these actions alone, four to a row, with the note below them.</summary>
    public void Offer(IReadOnlyCollection<ActionTypes> offered)
    {
        const float noteHeight = 72;
        int shown = 0;
        foreach (var (action, button) in ActionsBttns)
        {
            // Sets the button's visibility and tests it in one go. A hidden button does not raise
            // shown, so the visible ones close up without gaps.
            if (!button.SetActive(offered.Contains(action)).IsActive)
                continue;

            // The sixth visible button has shown = 5, which gives row 1, column 1. Taking 1.5 from
            // the column centres a row of four: the offsets are -1.5, -0.5, 0.5 and 1.5 pitches.
            var (row, column) = Math.DivRem(shown++, Tiles.PerRow);
            float top = Tiles.Size / 2 - FirstRow - row * RowPitch;
            button.Place(Anchor.Top, (column - 1.5f) * Tiles.Pitch, top, Tiles.Size, Tiles.Size);
        }

        // The integer division rounds up to whole rows: 5 buttons make (5 + 3) / 4 = 2 rows, or 90
        // units, and none make 0, so the note moves up to the top gap.
        float below = Theme.Gap + (shown + Tiles.PerRow - 1) / Tiles.PerRow * RowPitch;
        Note.Owner.TopRow(below, noteHeight, 12);
        // With no action on offer there is nothing to explain about the buttons, so the other text
        // takes over.
        Note.SetLocalizedKey(shown > 0 ? "editor_actionsNote" : "editor_targetNote");
        // The page's height follows the rows, so that it ends where the note does.
        Root.TopRow(0, below + noteHeight);
    }

    /// <summary>Shows as many actions as there are slots, and frames the last of them.</summary>
    public void DrawInteractiveItemsPanel(IReadOnlyList<PlumoFigureAction> listed)
    {
        // Hidden first, so that an empty list leaves no slot framed.
        InteractiveItemsFrame.SetActive(false);
        foreach (var (index, item) in interactiveItem.Index())
        {
            // Null for a slot past the end of the list, which then loses its picture and cannot be
            // pressed.
            var action = listed.ElementAtOrDefault(index)?.Action;
            item.Require<Button>().IsInteractable = action != null;
            // An action that has no entry in Icons leaves the picture empty, but its slot can
            // still be pressed and framed.
            item.Children[0].Require<Image>().Sprite =
                action is { } kind && Icons.TryGetValue(kind, out string? icon) ? Ui.Icon(icon) : null;
            // Runs for each filled slot in turn, so the frame stays on the last: with three
            // actions, at index 2. Of more than eight, the eighth is framed, although the list
            // goes on.
            if (action != null)
                InteractiveItemsFrame.PutOn(item);
        }
    }

    private SceneObject AddButton(ActionTypes action)
    {
        var tile = Tiles.Add(Root, action.ToString());
        tile.Require<Panel>().Color = Theme.Raised;
        // The indexer would throw for an action without an icon; the constructor passes only keys
        // of Icons.
        tile.Child("Icon").Fill(Tiles.IconInset).AddIcon(Icons[action]);
        return tile;
    }
}
