namespace Tandor.Game.Figures;

/// <summary>The direction pressed on the screen. It stands for one frame.</summary>
public static class ScreenPad
{
    private static readonly PerRun<Direction> Pressed = new();

    public static Direction currentDirectionPressed => Pressed.Value;

    public static void SetDirection(Direction direction) => Pressed.Value = direction;

    public static bool GetKeyDown(Direction direction) => direction == Pressed.Value;
}
