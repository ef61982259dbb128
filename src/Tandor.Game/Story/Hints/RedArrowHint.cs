namespace Tandor.Game.Story;

public sealed class RedArrowHint : BaseHint
{
    public override int Type => (int)HintTypes.RedArrow;
}
