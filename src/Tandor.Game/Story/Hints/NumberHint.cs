namespace Tandor.Game.Story;

public sealed class NumberHint : BaseHint
{
    public override int Type => (int)HintTypes.Number;
}
