namespace Tandor.Game.Figures;

/// <summary>Turns a sliding hero its own way, from any side. Variants 0 to 3 point up, right, down, left.</summary>
public abstract class FloorArrow : Figure
{
    public required SceneObject Up;
    public required SceneObject Right;
    public required SceneObject Down;
    public required SceneObject Left;

    /// <summary>Drawn pointing right, and turned with the arrow.</summary>
    public required SceneObject AnimationGO;

    public Direction Heading => Directions.OfSide(FigureType);

    public override void Initialize(int variant)
    {
        FigureType = variant;
        ShowOnly(variant, Up, Right, Down, Left);
        AnimationGO.Rotation = Heading == Direction.Stopped ? 0 : 90 - 90 * variant;
    }

    public override void Rotate(bool toLeft) => Redraw(TurnedVariant(toLeft));

    public abstract void HitRedirect();
}
