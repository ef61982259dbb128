/*
 * Pairs figure kinds with their variant numbers: All walks the kinds whose enum value is Brick or
 * higher and asks Of for the numbers of each.
 */
namespace Tandor.Tools.Screens;

/// <summary>Every kind of figure in every variant that a level can hold.</summary>
public static class FigureVariants
{
    public static IEnumerable<(FigureTypes Kind, int Variant)> All =>
        Enum.GetValues<FigureTypes>().Where(kind => kind >= FigureTypes.Brick).SelectMany(Of, (kind, variant) => (kind, variant));

    /// <summary>
    /// Range takes a start and a count, so Teleport gives 1 to 8, Laser 0 to 7 and an unlisted kind
    /// just 0.
    /// </summary>
    public static IEnumerable<int> Of(FigureTypes kind) => Enumerable.Range(kind == FigureTypes.Teleport ? 1 : 0, kind switch
    {
        FigureTypes.Teleport or FigureTypes.Laser or FigureTypes.MorningStar or FigureTypes.Door => 8,
        FigureTypes.Spike or FigureTypes.SpikeGrow => 8,
        FigureTypes.Arrow or FigureTypes.ArrowDisposable or FigureTypes.Triangle or FigureTypes.TriangleDisposable => 4,
        FigureTypes.ActionButton or FigureTypes.SpikeSick => 4,
        FigureTypes.Brick => 3,
        FigureTypes.Gate or FigureTypes.GateInverted or FigureTypes.Turnstile or FigureTypes.Switch => 2,
        FigureTypes.SpikeBrick or FigureTypes.SpikeGrowBrick => 2,
        _ => 1,
    });
}
