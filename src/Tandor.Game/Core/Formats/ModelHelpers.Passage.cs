using System.Globalization;

namespace Tandor.Game.Core;

public static partial class ModelHelpers
{
    private const NumberStyles Coordinate = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    /// <summary>Reads a passage such as "0:2,1;0:2,2;*1:2,2;1:3,2;": steps of "direction:x,y;", with "*" between moves.</summary>
    public static List<HintWayModel> HintWayParser(string? passage)
    {
        string[] moves = (passage ?? "").Split('*');
        return [.. moves.SelectMany((move, index) => ReadMove(move, isLast: index == moves.Length - 1))];
    }

    private static IEnumerable<HintWayModel> ReadMove(string move, bool isLast)
    {
        string[] pieces = move.Split(';');
        HintWayModel? previous = null;
        int read = 0;
        foreach (var step in pieces.Select(ReadStep).OfType<HintWayModel>())
        {
            step.Key = read++ == 0;
            bool isRepeat = previous is { Key: false }
                && (previous.Direction, previous.Position) == (step.Direction, step.Position);

            // A move ends on the cell where the next one begins, and that cell belongs to the next move.
            bool beginsNextMove = !step.Key && !isLast && pieces.Length == read + 1;
            if (!isRepeat && !beginsNextMove)
                yield return step;
            previous = step;
        }
    }

    private static HintWayModel? ReadStep(string piece)
    {
        if (piece.Split(':') is not [{ Length: > 0 } code, .., var cell] || cell.Split(',') is not [var left, .., var right])
            return null;
        if (ReadCoordinate(left) is not { } x || ReadCoordinate(right) is not { } y)
            return null;

        return new HintWayModel { Direction = DirectionCode.Read(code, Direction.Stopped), Position = new Vector2(x, y) };
    }

    /// <summary>A sign, digits and a fraction after a point; no blanks.</summary>
    private static float? ReadCoordinate(string text) =>
        float.TryParse(text, Coordinate, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : null;
}
