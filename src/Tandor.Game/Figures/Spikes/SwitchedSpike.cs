namespace Tandor.Game.Figures;

/// <summary>Wall spikes that stay out or in until they are switched. Variants 0 to 3 start out, and 4 to 7 in.</summary>
public abstract class SwitchedSpike : WallSpike
{
    public SoundChannel spikeOutSCh;
    public SoundChannel spikeInSCh;

    protected abstract string OutState { get; }

    public override void Initialize(int spikeType, bool isNotActivated)
    {
        base.Initialize(spikeType, isNotActivated);
        if (spikeType <= 3 && !isNotActivated)
            InOutSpikes(true);
    }

    /// <summary>Puts the spikes out silently, or else switches them over.</summary>
    public void InOutSpikes(bool setActivated)
    {
        IsActivated = setActivated || !IsActivated;
        if (setActivated)
        {
            Animator.Play(OutState, 1);
            return;
        }

        SoundManager.PlaySound(IsActivated ? "spike-out" : "spike-in", IsActivated ? spikeOutSCh : spikeInSCh);
        Animator.SetTrigger(IsActivated ? "Out" : "In");
    }

    protected override void TurnOn(PlumoFigureAction action) => InOutSpikes(false);
}
