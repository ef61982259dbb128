/*
 * Lists the kinds of figure that the palette offers, with the number of variants and the price of
 * each, and answers questions about a kind. FigureStamp and UIFigureTypeTemplate get their entry
 * through Of, and CatalogEntry uses IsWallItem when it chooses a note. No entry has more than 8
 * variants, which is as many as a FigurePanelSlot has room for.
 */
namespace Tandor.Game.Editor;

public static class FigureCatalog
{
    /// <summary>Every kind, in the palette's order: four to a row, and related kinds together.</summary>
    public static IReadOnlyList<CatalogEntry> All { get; } =
    [
        new(FigureTypes.Brick, 3, 10),
        new(FigureTypes.Player, 0, 10),
        new(FigureTypes.Exit, 0, 10),
        new(FigureTypes.Crystal, 0, 15),

        new(FigureTypes.Arrow, 4, 15),
        new(FigureTypes.ArrowDisposable, 4, 20),
        new(FigureTypes.Triangle, 4, 15),
        new(FigureTypes.TriangleDisposable, 4, 20),

        new(FigureTypes.WeakBrick, 0, 15),
        new(FigureTypes.GrowBrick, 0, 20),
        new(FigureTypes.IceBrick, 0, 20),
        new(FigureTypes.Teleport, 8, 10),

        new(FigureTypes.Gate, 2, 20),
        new(FigureTypes.GateInverted, 2, 20),
        new(FigureTypes.Turnstile, 2, 25),
        new(FigureTypes.Door, 8, 20),

        new(FigureTypes.Switch, 2, 30),
        new(FigureTypes.ActionButton, 4, 30),
        new(FigureTypes.Laser, 8, 30),
        new(FigureTypes.MorningStar, 8, 30),

        new(FigureTypes.Bomb, 0, 25),
        new(FigureTypes.BombChain, 0, 25),
        new(FigureTypes.Sensor, 0, 30),
        new(FigureTypes.SensorBrick, 0, 15),

        new(FigureTypes.Spike, 8, 15),
        new(FigureTypes.SpikeGrow, 8, 20),
        new(FigureTypes.SpikeSick, 4, 25),
        new(FigureTypes.BrickPlague, 0, 40),

        new(FigureTypes.SpikeBrick, 2, 20),
        new(FigureTypes.SpikeGrowBrick, 2, 20),
        new(FigureTypes.SpikeSickBrick, 0, 25),
        new(FigureTypes.BrickPlagueVaccine, 0, 20),
    ];

    /// <summary>
    /// Searches the list from the start and throws if the kind is not in it, so a new kind needs
    /// its entry before a stamp or a picture of it can be made. Were a kind listed twice, the first
    /// entry would win.
    /// </summary>
    public static CatalogEntry Of(FigureTypes kind) => All.First(entry => entry.Kind == kind);

    /// <summary>Whether the kind is mounted on a side of a plain brick.</summary>
    public static bool IsWallItem(FigureTypes kind) =>
        kind is FigureTypes.ActionButton or FigureTypes.Laser
            or FigureTypes.Spike or FigureTypes.SpikeGrow or FigureTypes.SpikeSick;
}
