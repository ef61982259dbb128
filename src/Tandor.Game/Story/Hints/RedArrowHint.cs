/*
 * Fixes the kind to RedArrow, while PointingHint keeps the direction and turns the picture.
 */
namespace Tandor.Game.Story;

public sealed class RedArrowHint : PointingHint
{
    public RedArrowHint() { }

    public RedArrowHint(int type) => FigureType = type;

    public override int Type => (int)HintTypes.RedArrow;
}
