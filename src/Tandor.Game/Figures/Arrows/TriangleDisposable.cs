/*
 * Deflects as its base class does, but a hit also marks it deleted.
 */
namespace Tandor.Game.Figures;

/// <summary>A deflector that turns the hero once.</summary>
public sealed class TriangleDisposable : Deflector
{
    public SoundChannel triangleDisSCh;
    public required SceneObject Fire;

    public override FigureTypes Type => FigureTypes.TriangleDisposable;

    public override void Initialize(int variant)
    {
        base.Initialize(variant);
        // Must come after the base call, which sets the rotation copied here: -180 for variant 2,
        // for example.
        Fire.Rotation = AminationGO.Rotation;
    }

    public override void HitRedirect()
    {
        SoundManager.PlaySound("triangle-disappear", triangleDisSCh);
        Animator.SetTrigger("Flash");
        IsDeleted = true;
    }
}
