/*
 * Checks the notation in which boards are drawn as text: symbols in rows, names defined below
 * them, goals and an origin. One board exercises the whole notation, and small broken ones check
 * that the error quotes the culprit.
 */
using Tandor.Game.Core;
using Tandor.Tools.Boards;

namespace Tandor.Tools.Tests.Boards;

public sealed class BoardTextTests
{
    [Fact]
    public void A_board_gives_its_figures_goals_and_actions()
    {
        var board = new BoardText("""
            goals: exit ice
            origin: 1,5
            P  k     m   // the upper row
            *+> x^+l>' m
            k: O -> m up*2; 2,5 toggle@1
            m: Door 3
            """);

        // 33 is 32 + 1, one bit for each of the two goals.
        Assert.Equal(33, board.Goals);
        // The origin is the lower left cell, so the upper row has y 6. Figures joined by + share a
        // cell.
        Assert.Equal(
            "Player 1,6|Switch1 2,6|Door3 3,6|Crystal 1,5|Arrow1 1,5|Brick0 2,5|Spike0 2,5|Laser5 2,5|Door3 3,5",
            string.Join('|', board.Figures.Select(it => $"{it.Type}{it.FigureSpecialType} {it.GridX},{it.GridY}")));
        // The name m stands on two cells, so up*2 becomes four moves, two for each door.
        Assert.Equal(
            "MoveUp 3,6|MoveUp 3,6|MoveUp 3,5|MoveUp 3,5|TurnOn1 2,5",
            string.Join('|', board.Figures[1].FigureActions.Select(it => $"{it.Action}{it.Position} {it.GridX},{it.GridY}")));
    }

    [Fact]
    public void Every_kind_has_a_symbol() => Assert.Equal(
        Enum.GetValues<FigureTypes>().Where(kind => kind >= FigureTypes.Brick),
        BoardSymbols.All.Values.Select(symbol => symbol.Kind).Distinct().Order());

    /// <summary>
    /// Here " / " stands where the board above has a line break.
    /// </summary>
    [Theory]
    [InlineData("P q", "q")]
    [InlineData("P / goals: cake", "cake")]
    [InlineData("P k / k: O -> d toggle", "d")]
    [InlineData("P k / k: O -> P jump", "jump")]
    [InlineData("P k / k: O / k: o", "k")]
    public void A_mistake_is_named(string text, string culprit) =>
        Assert.Contains($"\"{culprit}\"", Assert.Throws<FormatException>(() => new BoardText(text)).Message);
}
