namespace Tandor.Game.Core;

/// <summary>The arithmetic of the hero's slide.</summary>
public static class Vector3Helper
{
    public static Vector3 AddToPosition(Vector3 position, Direction direction, float part) =>
        position + new Vector3(direction.Step * part, 0);

    /// <summary>Whether the distance along the direction's axis, rounded to a tenth, is within the tolerance.</summary>
    public static bool ValuesLessThan(Vector2 first, Vector2 second, Direction direction, float tolerance)
    {
        float distance = direction.IsVertical ? first.Y - second.Y : first.X - second.X;
        return Math.Round((double)Math.Abs(distance), 1) <= tolerance;
    }

    public static bool ValueHasDecimal(Vector2 point) => !float.IsInteger(point.X) || !float.IsInteger(point.Y);

    /// <summary>The next whole cell in the direction of travel, for a position between two cells.</summary>
    public static Vector3 GetRoundValue(Vector3 position, Direction direction) => direction switch
    {
        Direction.Left => position with { X = MathF.Floor(position.X) },
        Direction.Right => position with { X = MathF.Ceiling(position.X) },
        Direction.Down => position with { Y = MathF.Floor(position.Y) },
        Direction.Up => position with { Y = MathF.Ceiling(position.Y) },
        _ => position,
    };
}
