/*
 * Pins down what ends, turns or lengthens the hero's slide, one drawn board to a row of data. Most
 * of the theories hand board and moves to Expect, which compares outcome, cell, score and steps in
 * one string. The last three play the board themselves and look at the recorded passage, the
 * sounds and the pictures. Cells are written x,y from the bottom left, so in a board of two rows
 * the upper one has y 1.
 */
using static Tandor.Game.Tests.Figures.Plays;

namespace Tandor.Game.Tests.Figures;

public sealed class SlidingTests
{
    /// <summary>
    /// A press that moves nothing adds no step. With "# P G #" and RLR he goes to 2,0 and back to
    /// 1,0, G has grown behind him, and the last R is blocked: 2 steps, not 3.
    /// </summary>
    [Theory]
    [InlineData("P . . #", "R", "Playing 2,0 score 40 steps 1")]
    [InlineData("P . . #", "RR", "Playing 2,0 score 40 steps 1")] // leaning on a wall is no step
    [InlineData("P #' . ? .", "R", "Playing 2,0 score 40 steps 1")]
    [InlineData("P . % . #", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("P . C . #", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("P s . #", "R", "Playing 2,0 score 40 steps 1")]
    [InlineData("P D|' . D| .", "R", "Playing 2,0 score 40 steps 1")]
    [InlineData("# P G . #", "RL", "Playing 3,0 score 40 steps 1")]
    [InlineData("# P G #", "RLR", "Playing 1,0 score 40 steps 2")] // grows only as he leaves it
    [InlineData("P . I . #", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("P I . #", "RR", "Playing 2,0 score 40 steps 2")] // breaking it from rest is a step
    [InlineData("# P * . #", "RL", "Playing 1,0 score 70 steps 2")]
    [InlineData("origin: -9,-4 / P . . #", "R", "Playing -7,-4 score 40 steps 1")]
    public void Walls_stop_the_hero_and_floors_do_not(string board, string moves, string expected) =>
        Expect(board, moves, expected);

    /// <summary>
    /// Reaching the last goal stops him on the spot: the crystal on 1,0 wins there, although the
    /// floor runs on to 3,0. While a crystal is left, the exit acts as a wall, so the second row
    /// ends on 2,0 in front of it.
    /// </summary>
    [Theory]
    [InlineData("P . E . #", "R", "Won 2,0 score 60 steps 1")]
    [InlineData("goals: exit crystals / * P . E", "R", "Playing 2,0 score 20 steps 1")]
    [InlineData("goals: exit crystals / P * E", "R", "Won 2,0 score 80 steps 1")]
    [InlineData("goals: crystals / P * . . #", "R", "Won 1,0 score 40 steps 1")]
    [InlineData("goals: ice / P . I", "R", "Won 1,0 score 20 steps 1")]
    [InlineData("P E x<", "R", "Won 1,0 score 40 steps 1")] // the exit shelters him from the spike
    public void Goals_end_the_slide(string board, string moves, string expected) => Expect(board, moves, expected);

    /// <summary>
    /// A turn belongs to the slide that led to it and costs no step. In the row with F, 7 and J he
    /// goes 0,1 to 1,1, up to 1,2, right to 2,2 and down to 2,1: four cells, 80 points, 1 step. An
    /// arrow or deflector with a prime turns him once and is plain floor afterwards, which is why
    /// RR gets past &lt;' to 3,0.
    /// </summary>
    [Theory]
    [InlineData(". # / . . / P ^", "R", "Playing 1,1 score 40 steps 1")]
    [InlineData("# P < . #", "R", "Playing 1,0 score 40 steps 1")]
    [InlineData("# P <' . #", "RR", "Playing 3,0 score 50 steps 2")]
    [InlineData("P v . # / . # . .", "RR", "Playing 2,1 score 40 steps 2")] // from rest he leaves an arrow as he likes
    [InlineData("P 7 / . . / . #", "R", "Playing 1,1 score 40 steps 1")]
    [InlineData("P . L", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("# . . / . F 7 / P J . / . . #", "R", "Playing 2,1 score 80 steps 1")]
    [InlineData(". # / P 7' / . . / . #", "RU", "Playing 1,2 score 30 steps 2")]
    [InlineData("P > I . #", "R", "Playing 3,0 score 60 steps 1")]
    [InlineData("P > B . #", "R", "Playing 3,0 score 80 steps 1")]
    [InlineData("P a . # / a: Arrow 9", "R", "Playing 2,0 score 40 steps 1")]
    public void Arrows_and_deflectors_turn_him(string board, string moves, string expected) => Expect(board, moves, expected);

    /// <summary>
    /// The way back tells the two gates apart: = lets him through to 3,0 and then blocks L, so 1
    /// step is counted, while =' lets him return to 1,0 with 2.
    /// </summary>
    [Theory]
    [InlineData("# P = . #", "RL", "Playing 3,0 score 60 steps 1")]
    [InlineData("P . . H . #", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("# P =' . #", "RL", "Playing 1,0 score 70 steps 2")]
    [InlineData("P . H' . #", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("P . | . . #", "RL", "Playing 4,0 score 80 steps 1")] // through the end that swung in, but not back
    [InlineData("P . . - . #", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("P g . # / g: Gate 2", "R", "Playing 0,0 score 0 steps 0")]
    public void Gates_and_turnstiles_are_crossed_at_the_centre(string board, string moves, string expected) =>
        Expect(board, moves, expected);

    /// <summary>
    /// A teleport acts when he slides onto it, not when he starts from it: P+T1 just walks to 1,0.
    /// One without a partner, such as T1 beside T2, is crossed like floor.
    /// </summary>
    [Theory]
    [InlineData("P T1 # T1 . #", "R", "Playing 4,0 score 40 steps 1")]
    [InlineData("P T1 . T2 . #", "R", "Playing 4,0 score 80 steps 1")]
    [InlineData("T1 . # P T1 # T1 . #", "R", "Playing 1,0 score 40 steps 1")] // the first other one in the list
    [InlineData("P+T1 . # T1", "R", "Playing 1,0 score 20 steps 1")]
    [InlineData("# P T1 # T1 #", "RL", "Playing 4,0 score 20 steps 1")]
    [InlineData("# P T3 # T3 . #", "RL", "Playing 1,0 score 80 steps 2")] // an exit used before is no jump still to come
    public void Teleports_of_one_colour_pass_him_on(string board, string moves, string expected) =>
        Expect(board, moves, expected);

    /// <summary>
    /// An entry is a direction and a cell: 0 is up, 1 right and 3 left. The start cell comes first,
    /// under the direction of the first move, even if he never leaves it. In the row that turns
    /// back, a star marks where the second step begins.
    /// </summary>
    [Theory]
    [InlineData("P . . #", "R", "1:0,0;1:1,0;1:2,0;")]
    [InlineData("P . . #", "RR", "1:0,0;1:1,0;1:2,0;")]
    [InlineData("P B", "R", "1:0,0;")]
    [InlineData(". # / . . / P ^", "R", "1:0,0;1:1,0;0:1,1;")]
    [InlineData("# P o . #", "RL", "1:1,0;1:2,0;1:2,0;1:3,0;*3:3,0;3:2,0;3:1,0;")]
    [InlineData("P T1 # T1 . #", "R", "1:0,0;1:1,0;1:3,0;1:4,0;")]
    public void The_passage_names_each_cell_by_the_way_he_reached_it(string board, string moves, string passage)
    {
        using var game = TestGame.OnBoard(board);

        game.Play(moves);

        Assert.Equal(passage, game.Manager.PlayerProgressPassage);
    }

    /// <summary>
    /// The direction of a button matters: b&lt; faces the hero who comes from the left and answers
    /// him, while b^ is met from the side and leaves the knock to sound. A vaccine that joins no
    /// plague is knocked on like a wall.
    /// </summary>
    [Theory]
    [InlineData("P . #", "R", true)]
    [InlineData("P #", "R", false)]
    [InlineData("P . I", "R", false)]
    [InlineData("P . B", "R", false)]
    [InlineData("P . S", "R", false)]
    [InlineData("# P . S", "RLR", true)]
    [InlineData("P . b<", "R", false)]
    [InlineData("P . b^", "R", true)]
    [InlineData("P . V", "R", true)]
    public void The_knock_sounds_only_when_nothing_else_answers(string board, string moves, bool knocks)
    {
        using var game = TestGame.OnBoard(board);

        game.Play(moves);

        Assert.Equal(knocks, game.Sounds().Contains("knock"));
    }

    [Theory]
    [InlineData("P >' . #")]
    [InlineData("P 7' / . . / . #")]
    [InlineData("P * . #")]
    [InlineData("P . I")]
    public void A_figure_that_is_used_up_vanishes(string board)
    {
        using var game = TestGame.OnBoard(board);

        game.Play("R..");

        var used = Assert.Single(game.FiguresOf<Figure>(), figure => figure is { IsDeleted: true } and not Player);
        Assert.DoesNotContain(used.Owner.GetAllBelow<SpriteRenderer>(), picture => IsSeen(picture.Owner) && picture.Color.A > 0);

        // Climbs from the picture's owner to the root, since a parent that is transparent or
        // scaled to zero width hides everything below it. A picture of full alpha under a parent
        // with scale 0 therefore counts as unseen.
        static bool IsSeen(SceneObject? item) =>
            item == null || (item.Opacity > 0 && item.LocalScale.X != 0 && IsSeen(item.Parent));
    }
}
