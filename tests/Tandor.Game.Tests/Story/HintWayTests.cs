/*
 * Checks single pieces of the hint way without a level: how a corner is turned and how a piece
 * fades.
 */
namespace Tandor.Game.Tests.Story;

public sealed class HintWayTests
{
    /// <summary>The corner picture comes in from below and leaves to the right.</summary>
    [Fact]
    public void Every_corner_points_the_way_that_the_hero_goes()
    {
        using var host = new HeadlessHost();
        var piece = HintWayTemplate.Create(new SceneObject("Path"));
        foreach (var from in Directions.Clockwise)
        {
            foreach (var to in Directions.Clockwise.Where(to => to.IsVertical != from.IsVertical))
            {
                piece.SetCorner(from, to);
                AssertTurns(from, to);

                // This overload also gets two points. The corner must follow the way between them,
                // even when the next move goes straight on or back.
                foreach (var nextMove in new[] { from, from.Opposite })
                {
                    piece.SetCorner(from, nextMove, Vector2.Zero, to.Step);
                    AssertTurns(from, to);
                }
            }
        }

        // The picture's up side must show the way in and its right side the way out. Up then left
        // needs a mirrored picture, as no rotation gives both.
        void AssertTurns(Direction from, Direction to) =>
            Assert.Equal((from.Step, to.Step), (InWorld(Vector2.UnitY), InWorld(Vector2.UnitX)));

        // Rounding removes the small errors that a rotation leaves.
        Vector2 InWorld(Vector2 way) => Vector2.Round(Vector2.TransformNormal(way, piece.Owner.WorldMatrix));
    }

    /// <summary>
    /// The cases fit a tenth lost per place, held at 0 where 12 would give -0.2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 0.5f)]
    [InlineData(12, 0)]
    public void Pieces_fade_with_their_distance_from_the_hero(int place, float alpha)
    {
        using var host = new HeadlessHost();
        var piece = HintWayTemplate.Create(new SceneObject("Path"));

        piece.Init(new() { Direction = Direction.Up }, place);

        Assert.Equal(alpha, piece.picture.Alpha);
    }
}
