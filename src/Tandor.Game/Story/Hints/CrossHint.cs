/*
 * Fixes the kind to Cross, while BaseHint keeps cell and variant.
 */
namespace Tandor.Game.Story;

public sealed class CrossHint : BaseHint
{
    public override int Type => (int)HintTypes.Cross;
}
