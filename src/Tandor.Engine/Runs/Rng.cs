namespace Tandor.Engine;

/// <summary>The run's seedable randomness. It dresses the game and never decides a rule.</summary>
public static class Rng
{
    public static float Range(float from, float to) => from + (to - from) * Run.Current.Random.NextSingle();

    /// <summary>A whole number from <paramref name="from"/> up to, but not including, <paramref name="toExclusive"/>.</summary>
    public static int Range(int from, int toExclusive) => Run.Current.Random.Next(from, toExclusive);

    public static Vector2 Within(Rect area) => new(Range(area.Left, area.Right), Range(area.Bottom, area.Top));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
