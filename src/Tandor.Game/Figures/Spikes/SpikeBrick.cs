namespace Tandor.Game.Figures;

/// <summary>Floor spikes that actions switch. Variant 1 starts out.</summary>
public sealed class SpikeBrick : Figure
{
    public SoundChannel spikeBrickInSCh;
    public SoundChannel spikeBrickOutSCh;

    public override FigureTypes Type => FigureTypes.SpikeBrick;

    /// <summary>Out.</summary>
    public bool IsActivated { get; private set; }

    public override void Initialize(int variant)
    {
        if (variant == 1)
            OnOffSpikes(true);
        FigureType = variant;
    }

    /// <summary>Whether the hero survives on it.</summary>
    public override bool Hit(Direction direction, Vector2 coords) => !IsActivated;

    /// <summary>Puts the spikes out silently, or else switches them over.</summary>
    public void OnOffSpikes(bool setActivated)
    {
        IsActivated = setActivated || !IsActivated;
        if (setActivated)
        {
            Animator.Play("SpikeBrick", 1);
            return;
        }

        var (sound, channel) = IsActivated ? ("spike-brick-out", spikeBrickOutSCh) : ("spike-brick-in", spikeBrickInSCh);
        SoundManager.PlaySound(sound, channel);
        Animator.SetTrigger(IsActivated ? "SpikeIn" : "SpikeOut");
    }

    protected override void TurnOn(PlumoFigureAction action) => OnOffSpikes(false);
}
