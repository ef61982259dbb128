/*
 * Gives a level tile its editor look: a publish control and two marks that turn green when a step
 * or score solution exists. InitAdmin follows InitBttn and replaces its state and title; its
 * SetState call shows the admin panel and, for a new level, runs ShowAsNewLevel.
 */
namespace Tandor.Game.Menus;

public sealed partial class LevelButton
{
    public required SceneObject adminPnl;
    public required Image hintSteps;
    public required Image hintScores;
    public required Button publishedBttn;
    public required Image publishedBttnImg;

    private static Color Green => new(0, 1, 0, 1);

    private static Color Grey => new(0.5f, 0.5f, 0.5f, 1);

    /// <param name="callback">Hears of a press on the publish control. The screen makes the real change.</param>
    public void InitAdmin(
        LevelButtonState state, string? name, bool isPublished, string? stepsSolution, string? scoreSolution,
        Action<bool> callback)
    {
        SetState(state);
        // A name is cut to what follows its last underscore: "a_b_12" shows 12. Without an
        // underscore the index is -1 + 1 = 0, which keeps the whole name.
        if (state == LevelButtonState.AdminNew)
            ShowTitle(LocalizationManager.GetText("sl_addNew"));
        else if (!string.IsNullOrEmpty(name))
            ShowTitle(name[(name.LastIndexOf('_') + 1)..]);

        hintSteps.Color = string.IsNullOrEmpty(stepsSolution) ? Grey : Green;
        hintScores.Color = string.IsNullOrEmpty(scoreSolution) ? Grey : Green;
        ShowPublished(isPublished);
        publishedBttn.Clicked += () =>
        {
            // The captured parameter holds the state shown between presses. It flips only when the
            // pack is unpublished, as the screen refuses the change otherwise.
            callback(true);
            if (!AppSettings.IsCurrentPackPublished)
                ShowPublished(isPublished = !isPublished);
        };
    }

    private void ShowAsNewLevel()
    {
        foreach (var control in new Component[] { publishedBttn, hintSteps, hintScores })
            control.Owner.SetActive(false);
        imagePnl.Color = Green;
    }

    private void ShowPublished(bool isPublished)
    {
        // Only the opacity changes, so the green of a new level's tile survives this call.
        imagePnl.Color = imagePnl.Color.WithAlpha(isPublished ? 1 : 0.5f);
        thumbActiveImg.Color = Color.White.WithAlpha(imagePnl.Color.A);
        publishedBttnImg.Color = isPublished ? Green : Grey;
        publishedBttnImg.Sprite = Ui.Icon(isPublished ? "eye" : "eye-off");
    }
}
