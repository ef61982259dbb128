namespace Tandor.Game.Figures;

/// <summary>Directions as steps on the board, and as the sides that variants count clockwise from the top.</summary>
public static class Directions
{
    public static readonly IReadOnlyList<Direction> Clockwise = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    extension(Direction direction)
    {
        public Vector2 Step => direction switch
        {
            Direction.Left => new(-1, 0),
            Direction.Right => new(1, 0),
            Direction.Up => new(0, 1),
            Direction.Down => new(0, -1),
            _ => Vector2.Zero,
        };

        public Direction Opposite => direction switch
        {
            Direction.Left => Direction.Right,
            Direction.Right => Direction.Left,
            Direction.Up => Direction.Down,
            Direction.Down => Direction.Up,
            _ => Direction.Stopped,
        };

        /// <summary>0 for up, 1 for right, 2 for down and 3 for left; -1 for none.</summary>
        public int Side => direction switch
        {
            Direction.Up => 0,
            Direction.Right => 1,
            Direction.Down => 2,
            Direction.Left => 3,
            _ => -1,
        };

        public bool IsVertical => direction is Direction.Up or Direction.Down;
    }

    /// <summary>Where a finger's way mostly goes, the vertical winning a tie; stopped until it is long enough.</summary>
    public static Direction OfSwipe(Vector2 way, float shortest)
    {
        if (Math.Abs(way.X) > Math.Abs(way.Y))
            return Math.Abs(way.X) <= shortest ? Direction.Stopped : way.X > 0 ? Direction.Right : Direction.Left;
        return Math.Abs(way.Y) <= shortest ? Direction.Stopped : way.Y > 0 ? Direction.Up : Direction.Down;
    }

    /// <summary>The direction of side 0 to 3; stopped for any other number.</summary>
    public static Direction OfSide(int side) => side is >= 0 and < 4 ? Clockwise[side] : Direction.Stopped;

    /// <summary>The same for kinds whose variants 4 to 7 repeat the four sides.</summary>
    public static Direction OfVariant(int variant) => OfSide(variant < 4 ? variant : variant - 4);
}
