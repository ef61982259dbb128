/*
 * Numbers the kinds of hint from 1, so 0 names none.
 */
namespace Tandor.Game.Core;

public enum HintTypes
{
    Arrow = 1,
    RedArrow = 2,
    Question = 3,
    Cross = 4,
    Number = 5,
}
