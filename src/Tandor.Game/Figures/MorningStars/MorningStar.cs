namespace Tandor.Game.Figures;

/// <summary>
/// A brick with a button on one side and a deadly ball on each of the others. Variants 0 to 3 have the button at the top,
/// right, bottom and left; 4 to 7 have chains of two cells, which the hero can cross.
/// </summary>
public sealed class MorningStar : Figure
{
    /// <summary>These four lists hold the pictures of the top, right, bottom and left sides.</summary>
    public required IReadOnlyList<SceneObject> chains;
    public required IReadOnlyList<SceneObject> longChains;
    public required IReadOnlyList<SceneObject> buttons;
    public required IReadOnlyList<SceneObject> bricks;

    public float shakeAmount = 4;
    public float shakeDuration = 2;
    public SoundChannel mStarSCh = SoundChannel.Third;

    public override FigureTypes Type => FigureTypes.MorningStar;

    public IReadOnlyList<Vector2> DamageCoords { get; private set; } = [];

    /// <summary>Disarmed, for good.</summary>
    public bool IsInactive { get; private set; }

    private Direction ButtonSide => Directions.OfVariant(FigureType);

    private int ChainLength => FigureType < 4 ? 1 : 2;

    public override void Initialize(int variant)
    {
        FigureType = variant;
        foreach (var side in Directions.Clockwise)
        {
            bricks[side.Side].SetActive(side == ButtonSide);
            buttons[side.Side].SetActive(side == ButtonSide);
            chains[side.Side].SetActive(HasBall(side) && ChainLength == 1);
            longChains[side.Side].SetActive(HasBall(side) && ChainLength == 2);
        }
    }

    public bool IsDamageCoords(Vector2 cell) => DamageCoords.Contains(cell);

    /// <summary>Whether the hero pushed the button.</summary>
    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsInactive || direction == Direction.Stopped || direction.Opposite != ButtonSide)
            return false;

        Game?.AddScore(30);
        ShakeCamera(shakeAmount, shakeDuration);
        SoundManager.PlaySound("morning-star", mStarSCh);
        Animator.SetTrigger("Play");
        IsInactive = true;
        PlaceBalls();
        return true;
    }

    public override void Rotate(bool toLeft) => Redraw(TurnedVariantInSet(toLeft));

    public override void ReIndexes()
    {
        base.ReIndexes();
        PlaceBalls();
    }

    protected override void OnStart()
    {
        InitFigure();
        PlaceBalls();
    }

    private bool HasBall(Direction side) => ButtonSide != Direction.Stopped && side != ButtonSide;

    private void PlaceBalls()
    {
        DamageCoords = IsInactive ? [] : [.. Directions.Clockwise.Where(HasBall).Select(side => Cell + side.Step * ChainLength)];
        Coords = [Cell, .. DamageCoords];
    }
}
