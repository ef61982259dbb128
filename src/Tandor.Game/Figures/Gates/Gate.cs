namespace Tandor.Game.Figures;

/// <summary>Lets the hero across its centre once, and folds into one solid cell behind him.</summary>
public sealed class Gate : Bar
{
    public required SceneObject GateH;
    public required SceneObject GateV;
    public SoundChannel closeSCh = SoundChannel.Fifth;

    public override FigureTypes Type => FigureTypes.Gate;

    /// <summary>Collapsed.</summary>
    public bool IsActivated { get; private set; }

    protected override Vector2[] CellsNow => IsActivated ? [Cell] : FullLength;

    public override void Initialize(int variant)
    {
        ShowOnly(variant, GateH, GateV);
        FigureType = variant;
    }

    /// <summary>Whether the hero may enter the cell.</summary>
    public override bool Hit(Direction direction, Vector2 coords) => !IsActivated && IsCenter(coords);

    public void Collapse(Vector2 coords)
    {
        if (!IsCenter(coords))
            return;

        Animator.SetTrigger("Collapse");
        SoundManager.PlaySound("GATE-close", closeSCh);
        Game?.AddScore(20);
        IsActivated = true;
        Coords = CellsNow;
        Game?.UpdateLaserLights();
    }
}
