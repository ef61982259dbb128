/*
 * Plays a string of moves on a level file and prints the outcome as one line of JSON. The handler
 * built in Create hands both arguments and the console's writers to Run, which reads the level,
 * has Play run it in a game of its own and returns 0. A refused level or malformed input ends
 * instead as one line on the error writer and exit code 2; exceptions of other kinds pass through
 * Run.
 */
using System.CommandLine;
using Newtonsoft.Json;

namespace Tandor.Tools.Headless;

/// <summary>Plays moves on one level record in the real game and prints where they led.</summary>
public static class PlayCommand
{
    public const int Refused = 2;

    public static Command Create()
    {
        var level = new Argument<string>("LEVEL.json") { Description = "A level record in JSON." };
        var moves = new Argument<string>("MOVES")
        {
            Description = "The letters U R D L, and a full stop to wait a second.",
            DefaultValueFactory = _ => "",
        };

        var command = new Command("play", "Play moves on a level with no window.") { level, moves };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(level), parsed.GetRequiredValue(moves), Console.Out, Console.Error));
        return command;
    }

    public static int Run(string levelPath, string moves, TextWriter output, TextWriter errors)
    {
        try
        {
            output.WriteLine(Play(Read(levelPath), moves).ToJson());
            return 0;
        }
        catch (Exception problem) when (problem is LevelRefusedException or FormatException)
        {
            errors.WriteLine(problem.Message.ReplaceLineEndings(" "));
            return Refused;
        }
    }

    /// <summary>Plays in a fresh game.</summary>
    public static PlayResult Play(PlumoLevel level, string moves)
    {
        // Checked before a game is built. An empty string passes, because All holds when there are
        // no characters.
        if (!moves.All(HeadlessGame.IsMove))
            throw new FormatException("Moves are the letters U, R, D and L, and full stops.");

        using var game = new HeadlessGame();
        game.OpenLevel(level);
        game.Play(moves);
        return PlayResult.Of(game);
    }

    private static PlumoLevel Read(string path)
    {
        try
        {
            // A null level is thrown as a JsonException so that the catch below words it like
            // broken JSON or an unreadable file, as the FormatException that Run reports.
            var level = ModelHelpers.GetLevelFromJson(File.ReadAllText(path)) ?? throw new JsonException("It is empty.");
            if (string.IsNullOrEmpty(level.LevelId))
                level.LevelId = Path.GetFileNameWithoutExtension(path);
            return level;
        }
        catch (Exception problem) when (problem is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"No level can be read from {path}: {problem.Message}", problem);
        }
    }
}
