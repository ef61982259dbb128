namespace Tandor.Desktop;

/// <summary>
/// The first use of a library costs far more than any later one. While the window opens, other cores get that over with.
/// </summary>
internal static class WarmUp
{
    /// <summary>Each row has a thread, and begins with what the main menu needs.</summary>
    private static readonly string[][] SpriteFolders =
    [
        ["Ui", "GameScreen", "Icons", "Figures", "Hints", "Cast", "Story", "Editor"],
        ["Sky"],
    ];

    public static void Begin()
    {
        foreach (string[] folders in SpriteFolders)
            Start(() => Array.ForEach(folders, Sprite.ReadAhead));
    }

    /// <summary>Nobody waits for the work or asks how it went: whatever fails here fails again where it is needed.</summary>
    private static void Start(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
