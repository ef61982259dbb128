/*
 * Builds levels with far more figures or actions than the game accepts and checks that the surplus
 * is dropped while the level can still be won.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Core;

public sealed class CrowdLimitsTests
{
    [Theory]
    [InlineData(FigureTypes.ActionButton, 1, CrowdLimits.MostOnACell)]
    [InlineData(FigureTypes.Laser, 100, CrowdLimits.MostLasers)]
    [InlineData(FigureTypes.Player, 100, CrowdLimits.MostHeroes)]
    public void A_pile_of_figures_is_thinned_and_the_level_still_plays(FigureTypes kind, int cells, int kept)
    {
        var level = TestGame.LevelOf("P . . E");
        // All 5000 action buttons share the cell 1,0 and meet the limit for a cell. The other
        // kinds spread over 100 cells, 50 on each, so their limit for the whole level decides.
        var pile = Enumerable.Range(0, 5000).Select(i => new PlumoFigure
        {
            Type = kind,
            GridX = 1,
            GridY = kind == FigureTypes.ActionButton ? 0 : 1 + i % cells,
            FigureSpecialType = 3,
            FigureActions = [new() { GridX = 1, Action = ActionTypes.RotateLeft }],
        });
        level.FiguresJSON = ModelHelpers.FiguresToJSON([.. level.Figures, .. pile]);
        using var game = TestGame.OnLevel(level);

        Assert.Equal(kept, game.Manager.GetFiguresByType(kind).Count);
        Assert.Equal(Outcome.Won, game.Play("R"));
    }

    [Fact]
    public void Actions_beyond_the_limit_are_dropped()
    {
        var level = TestGame.LevelOf("P o o E");
        var figures = level.Figures;
        foreach (var plate in figures.Where(figure => figure.Type == FigureTypes.Switch))
            plate.FigureActions = [.. Enumerable.Repeat(new PlumoFigureAction { GridX = 3, Action = ActionTypes.Pause }, 6000)];
        level.FiguresJSON = ModelHelpers.FiguresToJSON(figures);
        using var game = TestGame.OnLevel(level);

        // The limit covers the level, not each plate: 10000 actions are kept in all, so the first
        // plate keeps its 6000 and the second gets the remaining 4000.
        Assert.Equal([6000, 4000], game.FiguresOf<Switch>().Select(plate => plate.FigureActions.Count));
        Assert.Equal(Outcome.Won, game.Play("R"));
    }
}
