/*
 * Defines the solve command and hands its options to one SolveSession, which examines the files in
 * turn. The sheet is drawn after the last file, from the boards the session has gathered, and the
 * exit code sums up the results.
 */
using System.CommandLine;
using Tandor.Tools.Content;

namespace Tandor.Tools.Solving;

/// <summary>The level designer's command: searches level sources, checks them, and draws them.</summary>
public static class SolveCommand
{
    public static Command Create()
    {
        var paths = new Argument<string[]>("FILE") { Description = "Level files or folders.", Arity = ArgumentArity.OneOrMore };
        // Names joined by + are removed together for one search; separate values get a search
        // each, starting from the full board.
        var without = new Option<string[]>("--without")
        {
            Description = "Also search without a kind (Arrow), a cell (3,4), several (Arrow+3,4), or \"each\" kind in turn.",
        };
        var write = new Option<bool>("--write") { Description = "Put both solutions into the file." };
        var check = new Option<bool>("--check") { Description = "Search nothing: check the file and play the solutions in it." };
        var sheet = new Option<string>("--sheet") { Description = "Draw the boards and their solutions.", HelpName = "PNG" };
        // Applies to each search alone, so every omission may take this long again.
        var seconds = new Option<double>("--seconds") { Description = "Limits a search.", DefaultValueFactory = _ => 20 };
        var threads = new Option<int>("--threads") { DefaultValueFactory = _ => 2 };

        var command = new Command("solve", "Search levels for their shortest and best-scoring solutions.")
        {
            paths, without, write, check, sheet, seconds, threads,
        };
        command.SetAction(parsed =>
        {
            using var session = new SolveSession(Console.Out)
            {
                Limit = TimeSpan.FromSeconds(parsed.GetValue(seconds)),
                Threads = Math.Max(1, parsed.GetValue(threads)),
                Omissions = parsed.GetValue(without) ?? [],
                Writes = parsed.GetValue(write),
                OnlyChecks = parsed.GetValue(check),
            };
            // Count runs through all files, so one failure does not keep the rest from being
            // examined.
            int failures = parsed.GetRequiredValue(paths).SelectMany(LevelSource.FilesAt).Count(file => !session.Examine(file));
            // A board that failed its examination is drawn too, provided its source could be
            // turned into a board.
            if (parsed.GetValue(sheet) is { } file && session.Boards.Count > 0)
            {
                using var picture = BoardSheet.Draw(session.Boards);
                File.WriteAllBytes(file, picture.ToPng());
            }

            return failures == 0 ? 0 : 1;
        });
        return command;
    }
}
