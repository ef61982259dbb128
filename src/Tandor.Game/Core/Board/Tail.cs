namespace Tandor.Game.Core;

/// <summary>One cell of the hero's trail. A new cell scores, and the first return to it costs half of that.</summary>
public sealed class Tail : Component
{
    public const int NewCellScore = 20;
    public const int SecondPassCost = 10;

    private readonly List<TailJoint> tailJoints = [];

    public required SpriteRenderer spriteRenderer { get; init; }

    public int GridX { get; private set; }

    public int GridY { get; private set; }

    /// <summary>The hero crossed this cell again in the same attempt.</summary>
    public bool IsSecond { get; private set; }

    /// <summary>The piece belongs to an earlier attempt.</summary>
    public bool IsOldTail { get; private set; }

    /// <summary>A newer piece lies on top of this one.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>Links this piece to the cell that the hero came from, unless this attempt has done so already.</summary>
    public void SetTailJoint(Direction direction)
    {
        var place = Vector3Helper.AddToPosition(Owner.Position, direction, -0.5f).XY;
        if (GameManager.instance is not { } game || JointsAt(place, game.tails).Any())
            return;

        tailJoints.Add(TailTemplate.CreateJoint(Owner, place, direction));
        foreach (var covered in JointsAt(place, game.oldTails.Concat(game.oldTailsSecond)))
            covered.SetHidden();
    }

    public void SecondSlide(Direction direction)
    {
        if (!tailJoints.Exists(joint => joint.direction == direction))
            SetTailJoint(direction);
        if (IsSecond)
            return;

        GameManager.instance?.RemoveScore(SecondPassCost);
        spriteRenderer.Sprite = TailTemplate.PieceLook(isDoubled: true, TailAge.Current);
        IsSecond = true;
    }

    /// <param name="second">The piece is two attempts old, not one.</param>
    public void SetToOldTail(bool second)
    {
        IsOldTail = true;
        spriteRenderer.Sprite = TailTemplate.PieceLook(IsSecond, second ? TailAge.Oldest : TailAge.Old);
        foreach (var joint in tailJoints)
            joint.SetToOldTail(second);
    }

    public void SetHidden()
    {
        IsHidden = true;
        spriteRenderer.IsEnabled = false;
    }

    protected override void OnCreate() => (GridX, GridY) = ((int)Owner.Position.X, (int)Owner.Position.Y);

    protected override void OnStart()
    {
        if (!IsOldTail)
            GameManager.instance?.AddScore(NewCellScore);
    }

    private static IEnumerable<TailJoint> JointsAt(Vector2 place, IEnumerable<Tail> tails) => tails
        .Where(tail => MathF.Abs(tail.GridX - place.X) + MathF.Abs(tail.GridY - place.Y) < 1)
        .SelectMany(tail => tail.tailJoints)
        .Where(joint => joint.Owner.Position.XY == place);
}
