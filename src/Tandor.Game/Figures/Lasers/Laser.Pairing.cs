namespace Tandor.Game.Figures;

public sealed partial class Laser
{
    /// <summary>Actions can push a receiver off the board; it is still found this many cells out.</summary>
    private const int ReachBeyondBoard = 7;

    /// <summary>
    /// Beams can block each other, so a second look in one frame may differ from the first. A chain of bombs asks for
    /// hundreds, which add nothing.
    /// </summary>
    private const int MostRefreshesAFrame = 3;

    private int waitingRefreshes;

    /// <summary>Looks for the partner again at the end of the frame.</summary>
    public void UpdateLaserLights()
    {
        if (waitingRefreshes >= MostRefreshesAFrame)
            return;

        waitingRefreshes++;
        StartRoutine(StartLaserState(withowtAnimation: false, _ => waitingRefreshes--));
    }

    public IEnumerator<Wait> StartLaserState(bool withowtAnimation, Action<bool>? callback = null)
    {
        yield return Wait.EndOfFrame;

        if (IsEmitter)
            Pair(FindPair(withowtFigures: false, revertFigureType: false), withowtAnimation);
        if (!PairLaser.Exists() && laserHiddenType is >= 0 and <= 3 && !IsTurnedOff)
            Animator.SetTrigger("TurnOnWithoutAnimation");
        callback?.Invoke(true);
    }

    /// <summary>The nearest laser that faces this one.</summary>
    /// <param name="withowtFigures">Looks through whatever is in the way.</param>
    /// <param name="revertFigureType">Lets a receiver look for its emitter.</param>
    public Laser? FindPair(bool withowtFigures, bool revertFigureType)
    {
        if (Facing == Direction.Stopped || !(IsEmitter || revertFigureType))
            return null;

        var candidates = new List<Figure>();
        var (own, step, sought) = (Cell, Facing.Step, Facing.Opposite.Side);
        for (int distance = 1, reach = Reach(); distance <= reach; distance++)
        {
            var cell = own + step * distance;
            if (FiguresNear(cell) is not { Count: > 0 } near)
                continue;

            CollectCandidates(near, cell, candidates);
            foreach (var figure in candidates)
            {
                if (figure is Laser laser && laser.FigureType == sought)
                    return laser;
            }

            if (!withowtFigures && candidates.Count > 0 && Blocks(candidates, cell))
                return null;
        }

        return null;
    }

    /// <summary>Beams cross each other only over an empty cell. What lets a beam by does so for all on its cell.</summary>
    private bool Blocks(List<Figure> figures, Vector2 cell)
    {
        if (figures.Exists(figure => figure is Laser) || IsCrossedAt(cell))
            return figures.Exists(figure => figure is not Laser);

        foreach (var figure in figures)
        {
            if (figure is Door { IsOpened: false } || (figure is Bar bar && !bar.IsCenter(cell)))
                return true;
        }

        return !figures.Exists(figure => figure is Switch or Bar or Door or Crystal);
    }

    private bool IsCrossedAt(Vector2 cell) => FigureGrid.Current.BeamsOver(cell) switch
    {
        0 => false,
        1 => !Holds(cell),
        _ => true,
    };

    private int Reach()
    {
        var editorBoard = EditorManager.instance?.boardScript;
        int? cells = Facing switch
        {
            Direction.Up => (Game?.rows ?? editorBoard?.rows) - GridY,
            Direction.Right => (Game?.cols ?? editorBoard?.columns) - GridX,
            Direction.Down => GridY,
            _ => GridX,
        };
        return cells + ReachBeyondBoard ?? 0;
    }

    /// <summary>A receiver finds its emitter by the beam too; an emitter needs only to know that a beam is there.</summary>
    private IReadOnlyList<Figure> FiguresNear(Vector2 cell)
    {
        if (Game == null)
            return EditorManager.instance?.figures ?? [];
        return IsEmitter ? FigureGrid.Current.Touching(cell) : FigureGrid.Current.Holding(cell);
    }

    private void CollectCandidates(IReadOnlyList<Figure> figures, Vector2 cell, List<Figure> candidates)
    {
        candidates.Clear();
        for (int i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            bool isAbsent = figure is { IsDeleted: true } or { IsDestroyed: true } or Player or Brick { IsOuted: true };
            if (figure != this && !isAbsent && figure.Holds(cell))
                candidates.Add(figure);
        }
    }

    private void Pair(Laser? found, bool withowtAnimation)
    {
        if (found == null)
            Unpair();
        else if (found != PairLaser)
            Link(found, withowtAnimation);
        else if (IsTurnedOff)
            After(Wait.EndOfFrame, DimIfStillOff);
        else
            TurnOnLaser(disableAnimation: !LooksOff, withowtAnimation: false);
    }

    /// <summary>A former partner is not told, and keeps its link to this laser.</summary>
    private void Link(Laser partner, bool withowtAnimation)
    {
        (PairLaser, partner.PairLaser) = (partner, this);
        if (!IsTurnedOff)
            TurnOnLaser(disableAnimation: false, withowtAnimation);
    }

    private void Unpair()
    {
        if (PairLaser == null)
            return;

        UnpairLaser();
        PairLaser.PairLaser = null;
        PairLaser = null;
    }

    private void DimIfStillOff()
    {
        if (IsTurnedOff && Animator.IsIn("LaserTurnedOn"))
            TurnOffLaser(onlySetState: false);
    }
}
