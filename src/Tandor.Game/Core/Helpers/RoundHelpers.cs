namespace Tandor.Game.Core;

public static class RoundHelpers
{
    /// <summary>The next ten up, even from a multiple of ten.</summary>
    public static int RoundUp(int value) => value - value % 10 + 10;

    public static int RoundDown(int value) => value / 10 * 10;

    public static float FloatMinusPercent(float value, float percent) => value / 100 * percent + value;
}
