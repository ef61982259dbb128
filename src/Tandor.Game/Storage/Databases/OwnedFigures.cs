namespace Tandor.Game.Storage;

/// <summary>Owned editor figures from two places, such as this device and the server's copy.</summary>
internal static class OwnedFigures
{
    /// <summary>Every figure that either owns, with the larger count; one owned without limit stays so.</summary>
    public static IEnumerable<UserFigures> Union(IEnumerable<UserFigures> owned, IEnumerable<UserFigures> other) => owned
        .Concat(other)
        .GroupBy(figure => (figure.FigureType, figure.FigureSpecialType))
        .Select(same => new UserFigures
        {
            FigureType = same.Key.FigureType,
            FigureSpecialType = same.Key.FigureSpecialType,
            Count = same.Any(figure => figure.Count == null) ? null : same.Max(figure => figure.Count),
        });
}
