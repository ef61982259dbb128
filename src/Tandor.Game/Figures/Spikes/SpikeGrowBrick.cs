namespace Tandor.Game.Figures;

/// <summary>Floor spikes that grow behind the hero as he first crosses them. Variant 1 starts grown.</summary>
public sealed class SpikeGrowBrick : Figure
{
    public SoundChannel spikeBrickInSCh;
    public SoundChannel spikeBrickOutSCh;

    public override FigureTypes Type => FigureTypes.SpikeGrowBrick;

    /// <summary>Grown.</summary>
    public bool IsActivated { get; private set; }

    public override void Initialize(int variant)
    {
        if (variant == 1)
            OnOffSpikes(true);
        FigureType = variant;
    }

    /// <summary>Whether the hero survives the crossing.</summary>
    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsActivated)
            return false;

        OnOffSpikes(false);
        return true;
    }

    /// <summary>Grows the spikes silently, or else switches them over.</summary>
    public void OnOffSpikes(bool setActivated)
    {
        IsActivated = setActivated || !IsActivated;
        if (setActivated)
        {
            Animator.Play("SpikeGrowBrick", 1);
            return;
        }

        var (sound, channel) = IsActivated ? ("spike-brick-in", spikeBrickInSCh) : ("spike-brick-out", spikeBrickOutSCh);
        SoundManager.PlaySound(sound, channel);
        Animator.SetTrigger(IsActivated ? "Grow" : "GrowOut");
    }

    protected override void TurnOn(PlumoFigureAction action) => OnOffSpikes(false);
}
