namespace Tandor.Game.Story;

/// <summary>One cell of a drawn solution. The pictures point up, and the corner turns from up to right.</summary>
public sealed class HintWay : Component
{
    /// <summary>The path fades out over this many pieces ahead of the hero.</summary>
    private const float VisiblePieces = 10;
    private const float DepthPerPiece = 0.0001f;

    public required SpriteRenderer picture;
    public required Curve alphaCurve;
    public float alphaTime = 0.7f;
    public required Sprite hintSprite;
    public required Sprite hintKeySprite;
    public required Sprite rotateKeySprite;
    public required Sprite finishSprite;
    public required Sprite hintEndSprite;
    public required Sprite hintStartSprite;

    public Direction Direction { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>A move begins here.</summary>
    public bool IsKey { get; set; }

    /// <summary>The place counted from the hero: 0 for the next piece.</summary>
    public int PositionFromStart { get; set; }

    public void Init(HintWayModel step, int positionFromStart)
    {
        (Direction, Position, IsKey) = (step.Direction, step.Position, step.Key);
        picture.Sprite = IsKey ? hintKeySprite : hintSprite;
        Owner.Position = new(Position, Owner.Position.Z + positionFromStart * DepthPerPiece);
        Owner.Turned(AngleOf(Direction));
        ChangeAlphaByPositionFromStart(positionFromStart);
    }

    public void ChangeAlphaByPositionFromStart(int positionFromStart)
    {
        PositionFromStart = positionFromStart;
        SetAlpha(Math.Max(0, 1 - positionFromStart / VisiblePieces));
    }

    public void SetFinished()
    {
        if (!IsKey)
            (picture.Sprite, Owner.LocalRotation) = (finishSprite, 0);
    }

    /// <summary>A turn in the middle of a move.</summary>
    public void SetCorner(Direction from, Direction to)
    {
        bool isTurn = IsClockwise(from, to) || IsClockwise(to, from);
        ShowCorner(isTurn ? from : Direction.Up, isMirrored: IsClockwise(to, from));
    }

    /// <summary>A turn just before a stop, after which the next move runs along a neighbouring row or column.</summary>
    public void SetCorner(Direction from, Direction to, Vector2 fromPosition, Vector2 toPosition)
    {
        bool isParallel = from == to || from == to.Opposite;
        var (ahead, shift) = (from.Step, toPosition - fromPosition);
        bool isShiftedLeft = ahead.X * shift.Y > ahead.Y * shift.X;
        ShowCorner(isParallel ? from : Direction.Up, isMirrored: isParallel && isShiftedLeft);
    }

    /// <summary>The path enters a teleport after this piece.</summary>
    public void SetStartPortal() => picture.Sprite = hintEndSprite;

    /// <summary>The path has come out of a teleport before this piece.</summary>
    public void SetEndPortal() => picture.Sprite = hintStartSprite;

    /// <summary>The path doubles back after this piece.</summary>
    public void Rotate(Direction next)
    {
        picture.Sprite = rotateKeySprite;
        if (IsClockwise(next, Direction))
            Owner.Scaled(-1, 1);
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Pulses until the piece is hidden.</summary>
    public void Animate() => StartRoutine(Pulse());

    /// <summary>Takes the piece off the board. Its object goes with the rest of the path.</summary>
    public void Destroy()
    {
        StopAllRoutines();
        Hide();
    }

    public void PositionOffset(float x, float y) => Owner.Position += new Vector3(x, y, 0);

    private static float AngleOf(Direction direction) => -90 * Math.Max(0, direction.Side);

    private static bool IsClockwise(Direction from, Direction to) => from.Side >= 0 && to.Side == (from.Side + 1) % 4;

    private void ShowCorner(Direction from, bool isMirrored)
    {
        picture.Sprite = rotateKeySprite;
        Owner.Scaled(isMirrored ? -1 : 1, 1).LocalRotation = AngleOf(from);
    }

    private void SetAlpha(float alpha) => picture.Color = picture.Color.WithAlpha(alpha);

    private IEnumerator<Wait> Pulse()
    {
        for (float elapsed = 0; ; elapsed = (elapsed + Time.Delta) % alphaTime)
        {
            SetAlpha(alphaCurve.Evaluate(elapsed / alphaTime));
            yield return Wait.Frame;
        }
    }
}
