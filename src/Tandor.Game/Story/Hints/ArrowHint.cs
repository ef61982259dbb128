/*
 * Fixes the kind to Arrow, while PointingHint keeps the direction and turns the picture.
 */
namespace Tandor.Game.Story;

public sealed class ArrowHint : PointingHint
{
    public ArrowHint() { }

    public ArrowHint(int type) => FigureType = type;

    public override int Type => (int)HintTypes.Arrow;
}
