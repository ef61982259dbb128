namespace Tandor.Game.Core;

/// <summary>
/// The work of a move is a product of heroes, stacked figures, beams and actions, so a forged level could freeze the game.
/// These limits lie far beyond any real level; what exceeds them is left off the board.
/// </summary>
public sealed class CrowdLimits
{
    public const int MostOnACell = 16;
    public const int MostHeroes = 16;
    public const int MostLasers = 500;
    public const int MostActions = 10_000;

    private readonly Dictionary<(int X, int Y), int> stacks = [];
    private int heroes;
    private int lasers;
    private int actionsLeft = MostActions;

    /// <summary>The first figures and actions that fit, in their order.</summary>
    public static List<IFigure> Apply(IEnumerable<IFigure> figures)
    {
        var limits = new CrowdLimits();
        var kept = figures.Where(limits.Admits).ToList();
        foreach (var mechanism in kept.Where(figure => figure.Type is FigureTypes.Switch or FigureTypes.ActionButton))
            limits.TrimActions(mechanism);
        return kept;
    }

    /// <summary>A full cell still takes a hero.</summary>
    private bool Admits(IFigure figure)
    {
        if (figure.Type == FigureTypes.Player)
            return ++heroes <= MostHeroes;

        var cell = (figure.GridX, figure.GridY);
        stacks[cell] = stacks.GetValueOrDefault(cell) + 1;
        return stacks[cell] <= MostOnACell && (figure.Type != FigureTypes.Laser || ++lasers <= MostLasers);
    }

    private void TrimActions(IFigure mechanism)
    {
        if (mechanism.FigureActions.Count > actionsLeft)
            mechanism.FigureActions = [.. mechanism.FigureActions.Take(actionsLeft)];
        actionsLeft -= mechanism.FigureActions.Count;
    }
}
