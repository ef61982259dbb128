namespace Tandor.Game.Editor;

/// <summary>The developers' scenes are opened from the command line; this button, or a back key, leaves one for the main menu.</summary>
internal static class DeveloperBackBttn
{
    public static void AddTo(SceneObject canvas) => canvas.Child("BackBttn")
        .Place(Anchor.TopRight, -Theme.Margin, -Theme.Margin, Theme.ControlHeight, Theme.ControlHeight)
        .AddBttn("back", null, MenuActions.GoToMainMenu).TakingBackKeys();
}
