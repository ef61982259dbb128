namespace Tandor.Game.Figures;

/// <summary>A corner with two open sides: the hero goes in at one and out at the other. The other two are walls.</summary>
public abstract class Deflector : Figure
{
    public required SceneObject RU;
    public required SceneObject RD;
    public required SceneObject LD;
    public required SceneObject LU;

    /// <summary>Drawn open to the right and the top, and turned with the corner.</summary>
    public required SceneObject AminationGO;

    public override void Initialize(int variant)
    {
        FigureType = variant;
        ShowOnly(variant, RU, RD, LD, LU);
        AminationGO.Rotation = variant is >= 0 and < 4 ? -90 * variant : 0;
    }

    public override void Rotate(bool toLeft) => Redraw(TurnedVariant(toLeft));

    /// <summary>Where a hero who travels in this direction comes out; none if he meets a closed side.</summary>
    public Direction? ExitFor(Direction entry) => (FigureType, entry) switch
    {
        (0, Direction.Left) or (3, Direction.Right) => Direction.Up,
        (0, Direction.Down) or (1, Direction.Up) => Direction.Right,
        (1, Direction.Left) or (2, Direction.Right) => Direction.Down,
        (2, Direction.Up) or (3, Direction.Down) => Direction.Left,
        _ => null,
    };

    public abstract void HitRedirect();
}
