/*
 * Keeps for the run the flag that EntersForwards returns.
 */
namespace Tandor.Game.Menus;

public sealed partial class UserLevels
{
    private static readonly PerRun<bool> Forwards = new();

    public static bool InLevelsAnimation { get => Forwards.Value; set => Forwards.Value = value; }
}
