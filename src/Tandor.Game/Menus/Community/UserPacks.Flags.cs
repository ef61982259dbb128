namespace Tandor.Game.Menus;

public sealed partial class UserPacks
{
    private static readonly PerRun<bool> Forwards = new();
    private static readonly PerRun<bool> ShareLevelOpened = new();

    public static bool InPacksAnimation { get => Forwards.Value; set => Forwards.Value = value; }

    /// <summary>The level being played was opened by its share code.</summary>
    public static bool IsShareLevelOpened { get => ShareLevelOpened.Value; set => ShareLevelOpened.Value = value; }
}
