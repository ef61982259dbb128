namespace Tandor.Game.Figures;

/// <summary>A bar that swings a quarter turn as the hero crosses its centre.</summary>
public sealed class Turnstile : Bar
{
    public SoundChannel turnstileSCh = SoundChannel.Fifth;
    public required SceneObject TurnstileH;
    public required SceneObject TurnstileV;

    private bool isTurned;
    private bool isInRotation;

    public override FigureTypes Type => FigureTypes.Turnstile;

    protected override Vector2[] CellsNow => FullLength;

    public override void Initialize(int variant)
    {
        ShowOnly(variant, TurnstileH, TurnstileV);
        FigureType = variant;
    }

    /// <summary>Whether the cell is the end that lies in the direction of travel.</summary>
    public bool IsLastPart(Direction direction, Vector2 nextCoord) =>
        Coords.Count >= 3 && direction != Direction.Stopped && !IsCrossedBy(direction) && nextCoord == Cell + direction.Step;

    /// <summary>Whether the hero may enter the cell: the centre, or the end that he has just swung in front of him.</summary>
    public bool Hit(Direction direction, Vector2 coords, int cellsLeft)
    {
        bool admits = IsCenter(coords) || (IsLastPart(direction, coords) && isTurned && cellsLeft > 0);
        isTurned = false;
        return admits;
    }

    /// <summary>The hero's push. The cells change at once; the picture follows.</summary>
    public void Rotate(Direction direction, Vector2 coords)
    {
        if (!IsCenter(coords) || !IsCrossedBy(direction))
            return;

        float angle = Owner.Rotation + (direction is Direction.Up or Direction.Right ? 90 : -90);
        SoundManager.PlaySound("turnstile", turnstileSCh);
        FigureType = TurnedVariant(toLeft: false, Horizontal, Vertical);
        ReIndexes();
        isTurned = true;
        StartRoutine(Rotation(angle < 0 ? 270 : angle % 360));
    }

    private IEnumerator<Wait> Rotation(float angle)
    {
        while (isInRotation)
            yield return Wait.EndOfFrame;

        isInRotation = true;
        yield return Wait.For(TurnTo(angle, rotationSpeed));
        isInRotation = false;

        Redraw(FigureType);
        Game?.UpdateLaserLights();
    }
}
