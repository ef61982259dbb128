namespace Tandor.Game.Figures;

/// <summary>Wall spikes that come out as the hero passes, and go back in a few of his steps later.</summary>
public sealed class SpikeSick : WallSpike
{
    public SoundChannel spikeSickInSCh;
    public SoundChannel spikeSickOutSCh;
    public int xSteps = 3;

    private int activatedStep;

    public override FigureTypes Type => FigureTypes.SpikeSick;

    /// <summary>Steps until the spikes go back in; null while they are in.</summary>
    public int? StepsLeft => IsActivated ? activatedStep + xSteps - Game?.GetSteps : null;

    /// <summary>Variants 4 to 7 are drawn, but threaten no cell.</summary>
    protected override Direction Pointing => Directions.OfSide(FigureType);

    /// <summary>Brings the spikes out, unless they are.</summary>
    public void InOutSpikes()
    {
        if (IsActivated)
            return;

        IsActivated = true;
        SoundManager.PlaySound("spike-sick-out", spikeSickOutSCh);
        Animator.SetTrigger("Out");
        activatedStep = Game?.GetSteps ?? 0;
    }

    /// <summary>Takes the spikes out of the way.</summary>
    public void OutSpikes()
    {
        IsActivated = false;
        SoundManager.PlaySound("spike-sick-in", spikeSickInSCh);
        Animator.SetTrigger("In");
    }

    protected override void OnFrame()
    {
        if (StepsLeft == 0)
            OutSpikes();
    }
}
