/*
 * Swaps the wall picture for the bang object when crushed, and scores 10 points once, since
 * IsDeleted bars a repeat.
 */
namespace Tandor.Game.Figures;

/// <summary>A wall that blasts crush.</summary>
public sealed class WeakBrick : Figure
{
    public SoundChannel weakBrickSCh = SoundChannel.Second;
    public required SceneObject BrickWeakBang;
    public required SceneObject WeakBrickSR;

    public override FigureTypes Type => FigureTypes.WeakBrick;

    public void Crush()
    {
        if (IsDeleted)
            return;

        SoundManager.PlaySound("weak-brick", weakBrickSCh);
        BrickWeakBang.SetActive(true);
        WeakBrickSR.SetActive(false);
        Game?.AddScore(10);
        // Must precede the laser update: beams pass through deleted figures.
        IsDeleted = true;
        Game?.UpdateLaserLights();
    }
}
