namespace Tandor.Game.Figures;

public abstract partial class Figure
{
    /// <summary>Two mechanisms can pull one figure opposite ways. After this long each puts it where it wants it.</summary>
    private const int LongestActionTicks = Time.TicksPerSecond;

    /// <summary>Cells a second, for each action still in the list.</summary>
    public int figureSpeed = 5;

    /// <summary>Degrees a second.</summary>
    public int rotationSpeed = 700;

    /// <summary>Asked before every action; a figure that refuses drops the rest of its list.</summary>
    protected virtual bool RefusesActions => false;

    protected virtual bool CanMoveAndTurn => true;

    /// <summary>Run by the mechanism: a frame later this figure starts on its own copy of the actions.</summary>
    /// <param name="actions">The actions aimed at this figure's cell.</param>
    /// <param name="callback">Gets false after each action, and true once when there is nothing more to do.</param>
    public IEnumerator<Wait> ActionsMove(IEnumerable<PlumoFigureAction> actions, Action<bool> callback)
    {
        yield return Wait.Frame;

        if (Owner.IsShown)
            StartRoutine(Move(new Queue<PlumoFigureAction>(actions), callback));
        else
            callback(true);
    }

    public IEnumerator<Wait> Move(Queue<PlumoFigureAction> actions, Action<bool> callback)
    {
        // A figure that is hidden or destroyed on the way counts as done, or the hero would be held for ever.
        try
        {
            while (actions.Count > 0 && !RefusesActions)
            {
                yield return Wait.For(Perform(actions.Peek(), actions.Count));
                ReIndexes();
                actions.Dequeue();
                callback(false);
            }
        }
        finally
        {
            callback(true);
        }
    }

    /// <summary>Called when an action has turned the object by a quarter. Most kinds are only turned on screen.</summary>
    public virtual void Rotate(bool toLeft)
    {
    }

    /// <summary>The kind's answer to a turn-on action.</summary>
    protected virtual void TurnOn(PlumoFigureAction action)
    {
    }

    protected virtual void BeforeMove(Direction direction)
    {
    }

    /// <summary>The variant one quarter turn on, wrapped within the range given.</summary>
    protected int TurnedVariant(bool toLeft, int first = 0, int last = 3)
    {
        int variant = FigureType + (toLeft ? -1 : 1);
        return variant < first ? last : variant > last ? first : variant;
    }

    /// <summary>For kinds whose variants 4 to 7 are a second set of the four directions.</summary>
    protected int TurnedVariantInSet(bool toLeft) => FigureType < 4 ? TurnedVariant(toLeft) : TurnedVariant(toLeft, 4, 7);

    /// <summary>Takes back the object's turn and shows the variant that stands for it.</summary>
    protected void Redraw(int variant)
    {
        Owner.Rotation = 0;
        Initialize(variant);
    }

    protected IEnumerator<Wait> TurnTo(float angle, float degreesPerSecond)
    {
        for (int tick = 0; tick < LongestActionTicks && Owner.Rotation != angle; tick++)
        {
            Owner.Rotation = Maths.TurnTowards(Owner.Rotation, angle, degreesPerSecond * Time.Delta);
            yield return Wait.Frame;
        }

        Owner.Rotation = angle;
    }

    private static Direction DirectionOf(ActionTypes action) => action switch
    {
        ActionTypes.MoveUp => Direction.Up,
        ActionTypes.MoveRight => Direction.Right,
        ActionTypes.MoveDown => Direction.Down,
        ActionTypes.MoveLeft => Direction.Left,
        _ => Direction.Stopped,
    };

    private IEnumerator<Wait> Perform(PlumoFigureAction action, int actionsLeft)
    {
        if (action.Action == ActionTypes.TurnOn && (action.Position ?? FigureType) == FigureType)
            TurnOn(action);

        // An action that picks one piece of a cell can only switch it.
        if (action.Position != null || !CanMoveAndTurn)
            yield break;

        if (action.Action is ActionTypes.RotateLeft or ActionTypes.RotateRight)
            yield return Wait.For(TurnQuarter(action.Action == ActionTypes.RotateLeft));
        else if (DirectionOf(action.Action) is not Direction.Stopped and var direction)
            yield return Wait.For(MoveOneCell(direction, figureSpeed * actionsLeft));
    }

    private IEnumerator<Wait> TurnQuarter(bool toLeft)
    {
        yield return Wait.For(TurnTo((Owner.Rotation + (toLeft ? 90 : 270)) % 360, rotationSpeed));
        Rotate(toLeft);
    }

    private IEnumerator<Wait> MoveOneCell(Direction direction, float cellsPerSecond)
    {
        var start = Owner.Position;
        var target = new Vector2((int)start.X, (int)start.Y) + direction.Step;
        BeforeMove(direction);

        for (int tick = 0; tick < LongestActionTicks && Owner.Position.XY != target; tick++)
        {
            Owner.Position = Maths.MoveTowards(Owner.Position, new(target, Owner.Position.Z), cellsPerSecond * Time.Delta);
            yield return Wait.Frame;
        }

        Owner.Position = new(target, Owner.Position.Z);
    }
}
