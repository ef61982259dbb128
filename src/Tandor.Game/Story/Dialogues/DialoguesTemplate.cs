/*
 * Builds the dialogue scene's canvas in code: a veil that fades in, a layer for cards, the area
 * for the turn panels, a row of buttons below it and two corner places. Build creates the scene
 * objects first, because the Dialogues component added at the end takes them as its required
 * members. Some places are handed over empty, and both arrows start hidden and without an action.
 */
namespace Tandor.Game.Story;

public static class DialoguesTemplate
{
    private const int AboveTheScreen = 1;
    private const float MainBttnWidth = 96;
    /// <summary>
    /// The panels stop this far above the bottom edge: the height of the button row plus 12 below
    /// it and 12 above.
    /// </summary>
    private const float BarHeight = Theme.ControlHeight + 2 * BarMargin;
    private const float BarMargin = 12;

    public static void Build()
    {
        var canvas = Ui.CreateCanvas("DialoguesCanvas", AboveTheScreen);
        var veil = canvas.Child("Veil").Fill();
        veil.Add(new Panel { Color = Theme.Dim.WithAlpha(0.45f), BottomColor = Theme.Dim.WithAlpha(0.92f) });
        veil.Add<Animator>().State("In", 0.25f).Tween(opacity => veil.Opacity = opacity, 0, 1, Ease.Out);
        // Keeps the veil from showing at full strength before the tween's first step.
        veil.Opacity = 0;

        var cards = canvas.Child("Cards").Fill();
        var panels = canvas.Child("DialoguePanels").Fill(0, Theme.Gap, 0, BarHeight).Pivoted(Anchor.Bottom);
        var bar = canvas.Child("Buttons").BottomRow(BarMargin, Theme.ControlHeight);
        var up = bar.Child("ArrowUpBttn").Place(Anchor.Center, -72, 0, Theme.ControlHeight, Theme.ControlHeight);
        var down = AddMainBttn(MainPlace(bar, "ArrowDown"), "ArrowDownBttn", "down", null);
        down.Owner.SetActive(false);

        canvas.Add(new Dialogues
        {
            canvasRT = cards,
            DialoguePanelsRT = panels,
            ArrowUpBttn = up.SetActive(false).AddBttn("up", null, null),
            ArrowDownBttn = down,
            AddDialogueItemRT = MainPlace(bar, "AddDialogueItem"),
            closeBttnRT = CornerPlace(canvas, "Close", 0),
            saveBttnRT = CornerPlace(canvas, "Save", 1),
        });
    }

    /// <summary>The wide button that takes the dialogue on.</summary>
    internal static Bttn AddMainBttn(SceneObject place, string name, string icon, Action? action)
    {
        var bttn = BttnTemplate.Create(place, name, BttnStyle.Primary);
        bttn.InitBttn(BttnType.bttn320, Ui.Icon(icon), null, action);
        return bttn;
    }

    /// <summary>
    /// ArrowDown and AddDialogueItem get the same centred spot, so their buttons would cover each
    /// other if both were shown.
    /// </summary>
    private static SceneObject MainPlace(SceneObject bar, string name) =>
        bar.Child(name).Centered(MainBttnWidth, Theme.ControlHeight);

    /// <summary>
    /// Row 0 sits 12 below the top edge, and row 1 one control and one gap lower.
    /// </summary>
    private static SceneObject CornerPlace(SceneObject canvas, string name, int row) => canvas.Child(name).Place(
        Anchor.TopLeft, BarMargin, -BarMargin - row * (Theme.ControlHeight + Theme.Gap),
        Theme.ControlHeight, Theme.ControlHeight);
}
