/*
 * Names four directions, with Stopped as the default value of zero.
 */
namespace Tandor.Game.Figures;

public enum Direction
{
    Stopped = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
