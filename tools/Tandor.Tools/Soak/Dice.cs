namespace Tandor.Tools.Soak;

internal sealed class Dice(int seed) : Random(seed)
{
    public bool Chance(double share) => NextDouble() < share;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];

    /// <summary>Picks an item with a chance in proportion to its weight.</summary>
    public T Pick<T>(IReadOnlyList<T> items, Func<T, double> weight) =>
        items.MinBy(item => -Math.Log(NextDouble()) / weight(item))!;

    public Vector2 Within(Rect area) =>
        new(Maths.Lerp(area.Left, area.Right, NextSingle()), Maths.Lerp(area.Bottom, area.Top, NextSingle()));
}
