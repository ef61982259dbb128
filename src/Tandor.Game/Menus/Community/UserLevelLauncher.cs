using Newtonsoft.Json;

namespace Tandor.Game.Menus;

/// <summary>Takes the player into a published level, downloading it first when the device has no more than its preview.</summary>
public static class UserLevelLauncher
{
    /// <param name="listed">The list's record of the level, which becomes the current one; null to use the stored one.</param>
    /// <param name="failed">Called, with the player still on the screen, when no board could be had.</param>
    public static void Play(Component screen, string levelId, PlumoLevel? listed, Action<LevelFetch> failed)
    {
        var levels = LevelsManager.instance;
        var loading = levels.ShowLoadingPopup().Require<LoadPopup>();
        levels.SetPack(PlumoPack.UserLevelsId, PlumoPack.UserLevelsUniqueId);
        if (TryOpen())
            return;

        // The download runs on the popup, so that leaving the wait leaves the player on the screen and abandons it.
        loading.LeaveWith(() => { });
        loading.StartRoutine(EditorWebMethods.FetchLevel(levelId, PlumoPack.UserLevelsId, outcome =>
        {
            if (TryOpen() || !screen.Exists())
                return;

            loading.Owner.Destroy();
            failed(outcome);
        }));

        bool TryOpen()
        {
            if (!HasBoard(levelId))
                return false;

            levels.SetLevel(listed ?? levels.GetLocalLevel(levelId)!);
            Scenes.Load("Game");
            return true;
        }
    }

    /// <summary>Whether the device holds the level with its figures.</summary>
    public static bool HasBoard(string levelId)
    {
        try
        {
            return LevelsManager.instance.GetLocalLevel(levelId) is { Figures.Count: > 0 };
        }
        catch (JsonException exception)
        {
            Log.Warning("A stored level's figures cannot be read.", exception);
            return false;
        }
    }
}
