namespace Tandor.Game.Story;

public sealed class ArrowHint : BaseHint
{
    public override int Type => (int)HintTypes.Arrow;
}
