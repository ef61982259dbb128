namespace Tandor.Game.Figures;

/// <summary>Floor spikes that come out behind the hero, and go back in a few of his steps later.</summary>
public sealed class SpikeSickBrick : Figure
{
    public SoundChannel spikeSickBrickInSCh;
    public SoundChannel spikeSickBrickOutSCh;
    public int xSteps = 3;

    private int activatedStep;

    public override FigureTypes Type => FigureTypes.SpikeSickBrick;

    /// <summary>Steps until the spikes go back in; null while they are in.</summary>
    public int? StepsLeft => IsActivated ? activatedStep + xSteps - Game?.GetSteps : null;

    /// <summary>Out.</summary>
    public bool IsActivated { get; private set; }

    /// <summary>Whether the hero survives the crossing.</summary>
    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsActivated)
            return false;

        IsActivated = true;
        SoundManager.PlaySound("spike-sick-brick-out", spikeSickBrickOutSCh);
        Animator.SetTrigger("Spike");
        activatedStep = Game?.GetSteps ?? 0;
        return true;
    }

    /// <summary>Takes the spikes out of the way.</summary>
    public void OutSpikes()
    {
        IsActivated = false;
        SoundManager.PlaySound("spike-sick-brick-in", spikeSickBrickInSCh);
        Animator.SetTrigger("SpikeOut");
    }

    protected override void OnFrame()
    {
        if (StepsLeft == 0)
            OutSpikes();
    }
}
