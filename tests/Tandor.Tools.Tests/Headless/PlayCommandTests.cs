/*
 * Runs the play command on a level file and checks its exit code and both of its outputs. Every
 * case goes through one helper, which writes the level to a temporary file and captures what the
 * command prints: a playable level must give code 0 and no errors, an unplayable one code 2 and a
 * single line of error.
 */
using Newtonsoft.Json;
using Tandor.Tools.Boards;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Tests.Headless;

public sealed class PlayCommandTests
{
    /// <summary>
    /// The origin puts P at x=2. In the second row R carries it to 3, where the wall at 4 stops it,
    /// and the dots add no steps. In the first, the presses after the win add none either.
    /// </summary>
    [Theory]
    [InlineData("P . . E", "RLL", """{"outcome":"won","x":5,"y":5,"score":80,"steps":1,"passage":"1:2,5;1:3,5;1:4,5;1:5,5;"}""")]
    [InlineData("P . # E", ".R.", """{"outcome":"playing","x":3,"y":5,"score":20,"steps":1,"passage":"1:2,5;1:3,5;"}""")]
    [InlineData("P . . E", "", """{"outcome":"playing","x":2,"y":5,"score":0,"steps":0,"passage":""}""")]
    [InlineData("P . X E", "RL", """{"outcome":"dead",""")]
    [InlineData("P > . <", "RL", """{"outcome":"playing",""")] // he never settles
    public void It_prints_where_the_moves_led(string row, string moves, string printed)
    {
        var (code, output, errors) = Play(JsonConvert.SerializeObject(new BoardText($"origin: 2,5 / {row}").ToLevel()), moves);

        Assert.Equal((0, ""), (code, errors));
        // Only the start is compared, so the last two rows fix the outcome and leave the other
        // figures open.
        Assert.StartsWith(printed, output);
    }

    [Theory]
    [InlineData("not a level", "R")]
    [InlineData("""{"FiguresJSON":"[{"}""", "R")]
    [InlineData("""{"FiguresJSON":"[{'GridX':900,'Type':3}]"}""", "R")]
    [InlineData("""{"FiguresJSON":"[]"}""", "jump")]
    public void What_cannot_be_played_gives_one_line_of_error(string json, string moves)
    {
        var (code, output, errors) = Play(json, moves);

        Assert.Equal((2, ""), (code, output));
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    private static (int Code, string Output, string Errors) Play(string json, string moves)
    {
        string path = Path.GetTempFileName();
        using StringWriter output = new(), errors = new();
        try
        {
            // The returned tuple is evaluated from left to right, so the command has finished
            // writing before either text is read.
            File.WriteAllText(path, json);
            return (PlayCommand.Run(path, moves, output, errors), output.ToString(), errors.ToString());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
