namespace Tandor.Game.Figures;

/// <summary>Wall spikes that the hero switches too, by passing them or by heading for their points.</summary>
public sealed class SpikeGrow : SwitchedSpike
{
    public override FigureTypes Type => FigureTypes.SpikeGrow;

    protected override string OutState => "SpikeGrowOut";
}
