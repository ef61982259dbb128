namespace Tandor.Engine;

public static class Maths
{
    extension(Vector3 point)
    {
        /// <summary>The point without its depth.</summary>
        public Vector2 XY => new(point.X, point.Y);
    }

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Blends by <paramref name="t"/>, which is held to the range from 0 to 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far <paramref name="value"/> lies between the two ends, from 0 to 1.</summary>
    public static float Progress(float from, float to, float value) =>
        from == to ? (value < to ? 0 : 1) : Clamp01((value - from) / (to - from));

    /// <summary>Wraps a value into the range from 0 up to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    /// <summary>One full sine wave as <paramref name="t"/> goes from 0 to 1.</summary>
    public static float Wave(float t) => MathF.Sin(t * MathF.Tau);

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= step ? to : from + (to - from) / distance * step;
    }

    /// <summary>Turns the shorter way round, in degrees, and lands exactly on the target.</summary>
    public static float TurnTowards(float from, float to, float step)
    {
        float left = Repeat(to - from + 180, 360) - 180;
        return MathF.Abs(left) <= step ? to : from + MathF.CopySign(step, left);
    }
}
