namespace Tandor.Game.Core;

/// <summary>The digit that stands for a direction in passages and replays.</summary>
public static class DirectionCode
{
    public static string Write(Direction direction) => direction switch
    {
        Direction.Right => "1",
        Direction.Down => "2",
        Direction.Left => "3",
        _ => "0",
    };

    public static Direction Read(string code, Direction whenUnknown) => code switch
    {
        "0" => Direction.Up,
        "1" => Direction.Right,
        "2" => Direction.Down,
        "3" => Direction.Left,
        _ => whenUnknown,
    };
}
