namespace Tandor.Game.Menus;

public sealed partial class MyLevels
{
    private static readonly PerRun<bool> Forwards = new();
    private static readonly PerRun<bool> MyLevelOpened = new();

    public static bool InLevelsAnimation { get => Forwards.Value; set => Forwards.Value = value; }

    /// <summary>The level being played is one of the player's own uploaded levels.</summary>
    public static bool IsMyLevelOpened { get => MyLevelOpened.Value; set => MyLevelOpened.Value = value; }
}
