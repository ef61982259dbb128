namespace Tandor.Game.Figures;

/// <summary>Open floor until the hero has crossed it, a wall from then on.</summary>
public sealed class GrowBrick : Figure
{
    public SoundChannel growSCh = SoundChannel.Fifth;

    public override FigureTypes Type => FigureTypes.GrowBrick;

    public bool IsActivated { get; private set; }

    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsActivated)
            return false;

        IsActivated = true;
        SoundManager.PlaySound("grow-brick", growSCh);
        Animator.SetTrigger("Play");
        return true;
    }
}
