namespace Tandor.Game.Storage;

public sealed partial class LevelsManager
{
    /// <summary>How often a kept action is tried again when nothing else writes.</summary>
    private const float RetrySeconds = 5;

    private SceneObject? notice;
    private float lastRetry;

    /// <summary>
    /// Tells the player of trouble with the databases, one message at a time. They open before there is any screen, so the word
    /// about a damaged one waits until the main menu has loaded and knows the player's language.
    /// </summary>
    protected override void OnFrame()
    {
        if (DiskTrouble.KeptCount > 0 && Time.Now - lastRetry >= RetrySeconds)
        {
            lastRetry = Time.Now;
            DiskTrouble.RetryKept();
        }

        if ((DatabaseFiles.SetAside.IsEmpty && !DiskTrouble.IsUntold) || Scenes.Find<LoadPopup>() != null)
            return;

        if (DiskTrouble.IsUntold)
        {
            DiskTrouble.IsUntold = false;
            if (notice is not { IsDestroyed: false })
                notice = ShowMessagePopup(LocalizationManager.GetText("storage_not_saved"));
        }
        else if (Scenes.IsLoaded("MainMenu") && DatabaseFiles.SetAside.TryDequeue(out string? name))
        {
            ShowMessagePopup(DatabaseFiles.UnreadOf(name) switch
            {
                null => LocalizationManager.Format("storage_set_aside", name),
                [] => LocalizationManager.Format("storage_all_read", name),
                var unread => LocalizationManager.Format("storage_partly_read", name, string.Join(", ", unread.Select(PartOfTheGame))),
            });
        }
    }

    /// <summary>What the player calls the rows of a table.</summary>
    private static string PartOfTheGame(string table) => LocalizationManager.GetText("storage_part_" + table);
}
