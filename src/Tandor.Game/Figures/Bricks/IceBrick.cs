/*
 * Breaks on the first hit and ignores later ones; the answer is false either way.
 */
namespace Tandor.Game.Figures;

/// <summary>A wall that breaks as the hero runs into it.</summary>
public sealed class IceBrick : Figure
{
    public SoundChannel explosionSCh = SoundChannel.Third;

    public override FigureTypes Type => FigureTypes.IceBrick;

    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsDeleted)
            return false;

        SoundManager.PlaySound("ice-explosion", explosionSCh);
        Animator.SetTrigger("Bang");
        // Set before the lasers update, because beams pass through a deleted figure.
        IsDeleted = true;
        Game?.UpdateLaserLights();
        return false;
    }
}
