/*
 * Answers a hit with a sound and the Play animation; FloorArrow supplies the direction.
 */
namespace Tandor.Game.Figures;

/// <summary>An arrow that turns the hero once.</summary>
public sealed class ArrowDisposable : FloorArrow
{
    public SoundChannel arrowDispSCh = SoundChannel.Fifth;

    public override FigureTypes Type => FigureTypes.ArrowDisposable;

    public override void HitRedirect()
    {
        SoundManager.PlaySound("arrow-disposable", arrowDispSCh);
        Animator.SetTrigger("Play");
        // Set at once, while the animation is still fading the arrow out.
        IsDeleted = true;
    }
}
