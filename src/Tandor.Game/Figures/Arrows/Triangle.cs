/*
 * Answers each hit with a sound and the Flash animation; Deflector works out the hero's exit.
 */
namespace Tandor.Game.Figures;

public sealed class Triangle : Deflector
{
    public SoundChannel triangleSCh = SoundChannel.Fifth;

    public override FigureTypes Type => FigureTypes.Triangle;

    public override void HitRedirect()
    {
        SoundManager.PlaySound("triangle-basic", triangleSCh);
        Animator.SetTrigger("Flash");
    }
}
