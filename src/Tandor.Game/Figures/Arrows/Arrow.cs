/*
 * Answers each hit with a sound and the Play animation, and never marks itself deleted.
 */
namespace Tandor.Game.Figures;

public sealed class Arrow : FloorArrow
{
    public SoundChannel arrowSCh = SoundChannel.Fifth;

    public override FigureTypes Type => FigureTypes.Arrow;

    public override void HitRedirect()
    {
        SoundManager.PlaySound("arrow", arrowSCh);
        Animator.SetTrigger("Play");
    }
}
