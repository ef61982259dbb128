namespace Tandor.Game.Core;

/// <summary>Makes the managers that live for the whole run.</summary>
public static class Bootstrap
{
    /// <summary>Runs before every scene is built, so that a run can begin in any of them.</summary>
    public static void EnsureManagers()
    {
        Run.Current.TargetFrameRate = Time.TicksPerSecond;
        MainMenu.RestoreFullScreen();
        if (BackgroundManager.instance == null)
            BackgroundManagerTemplate.Create();
        _ = LevelsManager.instance;
        _ = UserLoginManager.instance;
        BackKeys.Ensure();

        // The player's language has to be known before the first text is shown.
        UserDataManager.Init();
    }
}
