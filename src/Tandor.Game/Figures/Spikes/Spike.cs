namespace Tandor.Game.Figures;

/// <summary>Wall spikes that only actions switch.</summary>
public sealed class Spike : SwitchedSpike
{
    public override FigureTypes Type => FigureTypes.Spike;

    protected override string OutState => "SpikeOut";
}
