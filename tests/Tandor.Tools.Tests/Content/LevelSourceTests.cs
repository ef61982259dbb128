/*
 * Checks how the text source of a level becomes a level record. The good source is played in a
 * HeadlessGame, which supplies the best steps, score and passage; the broken ones differ from it
 * by one replacement and must be reported at the right line. xUnit makes a new instance for each
 * case, so each has its own temporary file.
 */
using Tandor.Game.Story;
using Tandor.Tools.Content;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Tests.Content;

public sealed class LevelSourceTests : IDisposable
{
    private const string Level = """
        name: Sample
        idea: One slide.
        steps: R
        score: R
        [board]
        # . . #
        P . . E
        [hints]
        1,0 !>; 2,0 3
        [cell 1,0]
        murk: @music story-murk
        + It's mine | Моё
        plumo: No | Нет
        """;

    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void A_source_becomes_a_record_with_the_targets_of_a_real_run()
    {
        using var game = new HeadlessGame();
        File.WriteAllText(file, Level);

        var level = LevelSource.Read(file).ToRecord(game);

        // One swipe to the right slides the player from 0,0 to 3,0, so four cells are passed in a
        // single step.
        Assert.Equal((1, 80, "1:0,0;1:1,0;1:2,0;1:3,0;"), (level.BestSteps, level.BestScore, level.LevelPassage));
        Assert.Equal("2,1,1,0;5,3,2,0;", level.LevelHints);
        var dialogue = Assert.Single(level.Dialogues!);
        Assert.Equal((Dialogue.FirstCell, 1, 0), (dialogue.Type, dialogue.GridX, dialogue.GridY));
        // The line that begins with + continues murk's turn, so three lines of text make two
        // turns, the first with two inner lines.
        Assert.Equal([(4, true), (1, false)], dialogue.Items.Select(turn => (turn.DialogueСharacterId, turn.IsRight)));
        Assert.Equal(["_msc:story-murk|1,1", "It's mine"], dialogue.Items[0].Inners.Select(line => line.Text));
    }

    [Theory]
    [InlineData("idea:", "idae:", 2)]
    [InlineData("steps: R", "steps: L", 3)]
    [InlineData("steps: R", "steps: RW", 3)] // a drawn solution cannot say "wait here"
    [InlineData("P . . E", "P . . .", 5)]
    [InlineData("P . . E", "P . Q E", 7)]
    [InlineData("P . . E", "P . E", 7)]
    [InlineData("2,0 3", "2 3", 9)]
    [InlineData("[cell 1,0]", "[end]", 10)]
    [InlineData("No | Нет", "No", 13)]
    public void A_mistake_is_reported_with_its_file_and_line(string right, string wrong, int line)
    {
        using var game = new HeadlessGame();
        File.WriteAllText(file, Level.Replace(right, wrong));

        // Reading and converting stand together, since a mistake may surface in either.
        var mistake = Assert.Throws<FormatException>(() => LevelSource.Read(file).ToRecord(game));

        Assert.StartsWith($"{file}:{line}: ", mistake.Message);
    }
}
