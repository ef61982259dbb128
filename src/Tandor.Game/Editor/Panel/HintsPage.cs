/*
 * Builds the hints tab: a section of marker families, a section of dialogue tiles and a note below
 * them. The list holds the page itself, while each family's buttons and the dialogue's edit button
 * live in the strip. These strip panels overlap, so they start hidden and EditorPanel closes them
 * before another is shown.
 */
namespace Tandor.Game.Editor;

/// <summary>The widgets of the hints tab: the families of hint markers, and a marker for each dialogue.</summary>
public sealed class HintsPage
{
    private const float CaptionHeight = 16;
    /// <summary>
    /// Types are numbered from 0 up to Dialogue.NextLevel, so the count is one more than the last.
    /// A type added after NextLevel would get no tile.
    /// </summary>
    private const int DialogueTypes = Dialogue.NextLevel + 1;

    public HintsPage(SceneObject list, SceneObject strip)
    {
        Root = EditorPanelTemplate.AddPage(list, "HintsPanel", 216);
        var families = AddSection("editor_hints", 4, Tiles.PerRow);
        SubTabs =
        [
            new(families, strip, "HintsArrows", "editor_hintArrows", HintChoice.Arrows),
            new(families, strip, "HintsFigs", "editor_hintSigns", HintChoice.Signs),
            new(families, strip, "HintNums18", "editor_hintNumbers", HintChoice.Numbers(1, 2, 3, 4, 5, 6, 7, 8)),
            new(families, strip, "HintNums90", "editor_hintNumbers", HintChoice.Numbers(9, 0)),
        ];

        var triggers = AddSection("editor_dialogues", 64, DialogueTypes);
        Triggers =
        [
            .. Enumerable.Range(0, DialogueTypes).Select(type =>
                Tiles.AddPicture(Tiles.Add(triggers, $"Dialogue{type}"), DialogueTriggerTemplate.PictureOf(type))),
        ];

        // The dialogue tiles begin at 64 + 16 = 80, which leaves 86 above the note. That is enough
        // for two rows of 40; a ninth type would start a third row and run into the note.
        Note = EditorPanelTemplate.AddNote(Root, 166, 48);
        hintsFrame = Tiles.CreateFrame(Root, "HintsFrame");
        DialogEditPanel = strip.Child("DialogEditPanel").Fill().SetActive(false);
        EditBttn = DialogEditPanel.Child("DialogueEditBttn").BottomRow(6, Theme.ControlHeight, 10)
            .AddBttn("edit", "editor_editDialogue", null);
    }

    public SceneObject Root { get; }

    public HintSubTab[] SubTabs { get; }

    /// <summary>The picture on each dialogue's tile, by the dialogue's type.</summary>
    public Image[] Triggers { get; }

    public LocalizedText Note { get; }

    public SceneObject hintsFrame { get; }

    public SceneObject DialogEditPanel { get; }

    public Bttn EditBttn { get; }

    private SceneObject AddSection(string key, float below, int tiles)
    {
        Root.Child("Caption").TopRow(below, CaptionHeight, 12).AddText(key, Theme.SmallSize, Theme.SecondText, Anchor.Left);
        return Tiles.AddGrid(Root, "Tiles", below + CaptionHeight, tiles).Owner;
    }
}
