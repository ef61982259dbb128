namespace Tandor.Engine;

/// <summary>Maps even progress from 0 to 1 to eased progress.</summary>
public delegate float Easing(float t);

public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1 - In(1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    public static float OutExpo(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);

    /// <summary>Overshoots a little and settles.</summary>
    public static float OutBack(float t) => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f);

    /// <summary>Rises to 1 halfway and falls back to 0.</summary>
    public static float Pulse(float t) => t >= 1 ? 0 : MathF.Sin(t * MathF.PI);
}
