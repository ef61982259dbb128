/*
 * Decides whether a solution text can be drawn on a board, then turns its parsed steps into linked
 * pieces. BoardManager runs Fits before Lay, since Lay checks neither the number of steps nor
 * their cells. Lay passes each new piece and its predecessor to Join, so corners and portals
 * depend on neighbours in list order alone.
 */
namespace Tandor.Game.Core;

/// <summary>Lays the pieces of a drawn solution and joins each to the one before it.</summary>
internal static class SolutionPath
{
    /// <summary>
    /// Whether the passage has a step, no more than <see cref="TipLimits"/> allow, and every one of them lies on a board of that
    /// many columns and rows.
    /// </summary>
    public static bool Fits(string? passage, int cols, int rows)
    {
        // Null fails this pattern too, and an overlong text is turned down before the cost of
        // parsing it.
        if (passage is not { Length: <= TipLimits.LongestText })
            return false;

        var steps = ModelHelpers.HintWayParser(passage);
        return steps.Count is > 0 and <= TipLimits.MostPieces && steps.TrueForAll(step =>
            TipLimits.IsOnBoard(step.Position.X, step.Position.Y, cols, rows));
    }

    public static List<HintWay> Lay(IEnumerable<HintWayModel> steps, SceneObject holder)
    {
        var pieces = new List<HintWay>();
        foreach (var step in steps)
        {
            var piece = HintWayTemplate.Create(holder);
            piece.Init(step, pieces.Count);
            // The new piece is not in the list yet, so the last entry is its predecessor; the
            // first piece has none and skips Join.
            if (pieces is [.., var previous])
                Join(previous, piece);
            pieces.Add(piece);
        }

        pieces.LastOrDefault()?.SetFinished();
        var firstKey = pieces.Find(piece => piece.IsKey);
        firstKey?.Show();
        firstKey?.Animate();
        return pieces;
    }

    private static void Join(HintWay previous, HintWay piece)
    {
        // Truncating drops fractions, so the shift counts whole cells: from (2,1) to (2.5,4) it is
        // (0,3).
        var shift = Vector2.Abs(Vector2.Truncate(piece.Position) - Vector2.Truncate(previous.Position));
        bool goesOn = previous.Direction == piece.Direction;
        bool goesBack = BoardManager.OppositeDirection(previous.Direction, piece.Direction);
        bool isShiftedSideways = piece.Direction switch
        {
            Direction.Up or Direction.Down => shift.X != 0,
            Direction.Left or Direction.Right => shift.Y != 0,
            _ => false,
        };

        if (goesBack && isShiftedSideways)
            previous.Rotate(piece.Direction);

        if (!previous.IsKey && !piece.IsKey && !goesOn)
            previous.SetCorner(previous.Direction, piece.Direction);
        else if (!previous.IsKey && piece.IsKey && (goesOn || goesBack) && isShiftedSideways)
            previous.SetCorner(previous.Direction, piece.Direction, previous.Position, piece.Position);

        // Two steps in one direction but more than a cell apart, such as (2,1) and (2,5), mark a
        // teleport jump, because BoardManager filters out steps on teleport cells.
        if (goesOn && (shift.X > 1 || shift.Y > 1))
        {
            previous.SetStartPortal();
            piece.SetEndPortal();
        }
    }
}
