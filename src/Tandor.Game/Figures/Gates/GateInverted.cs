namespace Tandor.Game.Figures;

/// <summary>One solid cell that parts for a hero who crosses it, into two solid ends around a free centre.</summary>
public sealed class GateInverted : Bar
{
    public SoundChannel openSCh = SoundChannel.Fifth;
    public required SceneObject GateH;
    public required SceneObject GateV;

    public override FigureTypes Type => FigureTypes.GateInverted;

    /// <summary>Open.</summary>
    public bool IsActivated { get; private set; }

    protected override bool RefusesActions => IsActivated;

    protected override Vector2[] CellsNow => IsActivated ? [FullLength[0], FullLength[^1]] : [Cell];

    public override void Initialize(int variant)
    {
        ShowOnly(variant, GateH, GateV);
        FigureType = variant;
    }

    /// <summary>Whether the gate opens, so that the hero may enter.</summary>
    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsActivated || !IsCrossedBy(direction))
            return false;

        Animator.SetTrigger("Play");
        SoundManager.PlaySound("GATE-open", openSCh);
        IsActivated = true;
        Coords = CellsNow;
        Game?.AddScore(20);
        Game?.UpdateLaserLights();
        return true;
    }
}
