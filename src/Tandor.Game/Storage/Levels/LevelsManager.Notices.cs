namespace Tandor.Game.Storage;

public sealed partial class LevelsManager
{
    /// <summary>
    /// The databases open before there is any screen, so the word about a damaged one waits until the main menu has loaded and
    /// knows the player's language.
    /// </summary>
    protected override void OnFrame()
    {
        if (DatabaseFiles.SetAside.IsEmpty || !Scenes.IsLoaded("MainMenu") || Scenes.Find<LoadPopup>() != null)
            return;

        if (DatabaseFiles.SetAside.TryDequeue(out string? name))
            ShowMessagePopup(LocalizationManager.Format("storage_set_aside", name), _ => { });
    }
}
