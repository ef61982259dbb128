using System.Globalization;

namespace Tandor.Server;

/// <summary>
/// The game's text of owned editor figures, "kind,variant,count|" for each. A count of 0 means without limit. Devices upload the
/// whole text as they know it, so a device that has not yet seen a figure bought on another must not take it away.
/// </summary>
internal static class OwnedFigures
{
    private const int Unlimited = 0;

    /// <summary>Every figure that either text owns, each with the larger of its counts.</summary>
    public static string Union(string? stored, string sent)
    {
        var owned = new Dictionary<(int Kind, int Variant), int>();
        foreach (var (figure, count) in Read(stored).Concat(Read(sent)))
            owned[figure] = owned.TryGetValue(figure, out int known) ? Larger(known, count) : count;

        return string.Concat(owned.Select(pair => FormattableString.Invariant(
            $"{pair.Key.Kind},{pair.Key.Variant},{pair.Value}|")));
    }

    private static int Larger(int count, int other) => count == Unlimited || other == Unlimited ? Unlimited : Math.Max(count, other);

    /// <summary>An entry that the game could not read either is dropped.</summary>
    private static IEnumerable<((int, int), int)> Read(string? text)
    {
        foreach (string entry in (text ?? "").Split('|'))
        {
            if (entry.Split(',') is [var kind, var variant, var count, ..]
                && int.TryParse(kind, CultureInfo.InvariantCulture, out int k) && k >= 0
                && int.TryParse(variant, CultureInfo.InvariantCulture, out int v)
                && int.TryParse(count, CultureInfo.InvariantCulture, out int c))
                yield return ((k, v), c);
        }
    }
}
