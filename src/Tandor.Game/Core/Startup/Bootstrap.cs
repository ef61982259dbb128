namespace Tandor.Game.Core;

/// <summary>Makes the managers that live for the whole run.</summary>
public static class Bootstrap
{
    /// <summary>Runs before every scene is built, so that a run can begin in any of them.</summary>
    /// <returns>Whether the scene can be built; false while the databases cannot be opened (<see cref="StorageGate"/>).</returns>
    public static bool EnsureManagers()
    {
        Run.Current.TargetFrameRate = Time.TicksPerSecond;
        BackKeys.Ensure();
        if (!StorageGate.TryOpen())
            return false;

        MainMenu.RestoreFullScreen();
        if (BackgroundManager.instance == null)
            BackgroundManagerTemplate.Create();
        _ = LevelsManager.instance;
        _ = UserLoginManager.instance;

        // The player's language has to be known before the first text is shown.
        UserDataManager.Init();
        return true;
    }
}
