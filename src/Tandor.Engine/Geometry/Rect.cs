/*
 * Derives edges, corners and centre from one stored corner and a size, unchecked; the point and
 * overlap tests rely on width and height not being negative.
 */
namespace Tandor.Engine;

/// <summary>An upright rectangle with y pointing up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public Vector2 Min => new(Left, Bottom);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + Size / 2;

    /// <summary>
    /// Does not sort the corners: swapped ones give a negative size.
    /// </summary>
    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>The edge counts as inside.</summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// A rectangle without width or height contains no point here.
    /// </summary>
    public bool ContainsStrictly(Vector2 point) => point.X > Left && point.X < Right && point.Y > Bottom && point.Y < Top;

    /// <summary>Touching counts as intersecting.</summary>
    public bool Intersects(Rect other) =>
        Left <= other.Right && Right >= other.Left && Bottom <= other.Top && Top >= other.Bottom;

    public Rect Inflate(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    /// <summary>The upright rectangle around the transformed corners.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        // Absolute values keep the edges' opposite signs from cancelling in the sum. A 2 by 2
        // square turned 45 degrees gives about (1.41, 1.41) for both edges, so a 2.83 square.
        var across = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width);
        var along = Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        // The matrix's translation enters only through the centre.
        return FromCenter(Vector2.Transform(Center, matrix), across + along);
    }
}
