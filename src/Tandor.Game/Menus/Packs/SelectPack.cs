namespace Tandor.Game.Menus;

public sealed partial class SelectPack
{
    private static readonly PerRun<bool> Forwards = new();

    public static bool InPacksAnimation { get => Forwards.Value; set => Forwards.Value = value; }
}
