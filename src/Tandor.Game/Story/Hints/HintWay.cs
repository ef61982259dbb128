namespace Tandor.Game.Story;

// PENDING: a piece of the drawn solution path. This one has no looks.
public sealed class HintWay : Component
{
    public Direction Direction { get; private set; }

    public Vector2 Position { get; private set; }

    public bool IsKey { get; private set; }

    public int PositionFromStart { get; private set; }

    public void Init(HintWayModel step, int index) =>
        (Direction, Position, IsKey, PositionFromStart) = (step.Direction, step.Position, step.Key, index);

    public void Rotate(Direction next) { }

    public void SetCorner(Direction from, Direction to) { }

    public void SetCorner(Direction from, Direction to, Vector2 fromPosition, Vector2 toPosition) { }

    public void SetFinished() { }

    public void SetStartPortal() { }

    public void SetEndPortal() { }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void Animate() { }

    public void ChangeAlphaByPositionFromStart(int index) => PositionFromStart = index;

    public void Destroy() => Owner.Destroy();
}
