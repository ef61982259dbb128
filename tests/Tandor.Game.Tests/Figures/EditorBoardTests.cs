/*
 * Builds figures straight from their templates on a bare scene object, with a HeadlessHost for the
 * clock and no level loaded. One batch of figures goes through placing, turning, re-indexing and
 * deleting, with ticks in between so that their own updates run in each state.
 */
namespace Tandor.Game.Tests.Figures;

/// <summary>On the editor's board there is no level controller.</summary>
public sealed class EditorBoardTests
{
    [Fact]
    public void Every_kind_in_every_variant_can_be_placed_turned_and_deleted()
    {
        using var host = new HeadlessHost();
        var board = new SceneObject("Board");
        var figures = new List<Figure>();
        foreach (var kind in Enum.GetValues<FigureTypes>().Where(FigureTemplates.IsKnown))
        {
            // The range runs past the ordinary variants at both ends, so -1 and 9 must be accepted
            // too.
            for (int variant = -1; variant <= 9; variant++)
            {
                var figure = FigureTemplates.Create(kind, board)!;
                figure.Owner.Position += new Vector3(3.7f, -0.2f, 0);
                figure.Initialize(variant);
                Assert.Equal(kind, figure.Type);
                figures.Add(figure);
            }
        }

        host.TickSeconds(1);
        // An offset of 3.7, -0.2 must land in cell 3,0: the fraction is dropped towards zero,
        // where rounding would give 4 and flooring -1.
        Assert.All(figures, figure => Assert.Equal(new Vector2(3, 0), figure.Cell));

        figures.ForEach(figure => figure.Rotate(toLeft: true));
        figures.ForEach(figure => figure.ReIndexes());
        host.Tick();
        figures.ForEach(figure => figure.Delete());
        host.Tick();
        Assert.Empty(board.Children);
    }
}
