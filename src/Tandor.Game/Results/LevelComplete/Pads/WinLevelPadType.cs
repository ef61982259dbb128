/*
 * Tells pads and bubbles which category they show; the default value 0 matches none.
 */
namespace Tandor.Game.Results;

public enum WinLevelPadType
{
    Score = 1,
    Time = 2,
    Steps = 3,
}
