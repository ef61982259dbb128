/*
 * Checks what figures look like, first as still pictures rendered outside a game and then as scene
 * objects on a played board. The board tests look at the scene tree and the animator state,
 * because a figure can be deleted in the rules and still be drawn.
 */
using Tandor.Tools.Screens;

namespace Tandor.Game.Tests.Figures;

public sealed class FigureLooksTests
{
    [Fact]
    public void Every_kind_and_variant_has_a_still_picture_of_its_own()
    {
        var pictures = FigureVariants.All
            .Select(figure => (Figure: figure, Pixels: FigurePictures.Of(figure.Kind, figure.Variant).PictureFor(24).GetPixels()))
            .ToList();

        // A picture counts as blank when no pixel reaches an alpha of 0.3. The figures are
        // selected so that a failure names them.
        Assert.Empty(pictures.Where(picture => picture.Pixels.All(pixel => pixel.A < 0.3f)).Select(picture => picture.Figure));
        // The pixels are joined into one string because arrays would be compared by reference. Two
        // figures with the same look then share a group, and Single fails on it.
        var byLook = pictures.GroupBy(picture => string.Concat(picture.Pixels), picture => picture.Figure);
        Assert.All(byLook, twins => Assert.Single(twins));
    }

    [Theory]
    [InlineData("P . *  . . #", "R")]
    [InlineData("P . I  . . #", "RR")]
    [InlineData("P . >' . . #", "R")]
    [InlineData("P . B  % C #", "RR.R")]
    [InlineData(". . # . . . / . . . . . . / P . J' . . #", "R")]
    [InlineData(". . . . . . / P . V @ . #", "R")]
    public void A_figure_that_is_used_up_leaves_nothing_on_the_board(string board, string moves)
    {
        using var game = TestGame.OnBoard(board);

        game.Play(moves + "..");

        var used = game.FiguresOf<Figure>().FindAll(figure => figure is { IsDeleted: true } and not Player);
        // Without this check a board on which nothing was used up would pass the next line with an
        // empty list.
        Assert.NotEmpty(used);
        Assert.DoesNotContain(used.SelectMany(figure => figure.Owner.Tree()), IsDrawn);
    }

    /// <summary>
    /// The two boards swap the order of vaccine and plague, so the lit state may not depend on
    /// which of them is placed first. No move is played before the check.
    /// </summary>
    [Theory]
    [InlineData("P . V @")]
    [InlineData("P . @ V")]
    public void A_vaccine_that_a_plague_reaches_is_lit_from_the_start(string board)
    {
        using var game = TestGame.OnBoard(board);

        Assert.Equal("Lit", game.FiguresOf<BrickPlagueVaccine>()[0].Animator.CurrentState);
    }

    private static bool IsDrawn(SceneObject part) => part.IsShown && part.Get<Visual>() != null;
}
