/*
 * Builds the "content" command, which takes one of two paths. Given a file, it writes only the
 * packaged JSON there; otherwise Rebuild writes the sky pictures and sounds, then the level
 * assets, and prints a report on the levels.
 */
using System.CommandLine;

namespace Tandor.Tools.Content;

/// <summary>Rebuilds the generated files of assets/ from content/.</summary>
public static class ContentCommand
{
    public static Command Create()
    {
        var json =
            new Option<string>("--json") { Description = "Only write the shipped packs.json to a file.", HelpName = "FILE" };

        var command = new Command("content", "Rebuild the generated files of assets/ from content/.") { json };
        command.SetAction(parsed =>
        {
            try
            {
                // The value is null when the option is absent, and that selects the full rebuild.
                if (parsed.GetValue(json) is { } file)
                    File.WriteAllText(file, new ShippedContent().Packaged.PacksJson);
                else
                    Rebuild();
                return 0;
            }
            catch (Exception exception) when (exception is FormatException or IOException)
            {
                // Only the message is shown, without a stack trace. Exceptions of other types are
                // not caught here.
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
        return command;
    }

    private static void Rebuild()
    {
        SkyPictures.Write(Repository.Assets);
        foreach (string clip in SoundAssets.OfRepository.Rebuild())
            Console.WriteLine($"Rendered {clip}");

        var content = new ShippedContent();
        content.WriteAssets();
        foreach (var pack in content.Packs)
            Report(pack.Name, pack.Levels);
        Report("Starter levels", content.StarterLevels);
        // This is information only: unused kinds leave the exit code at 0.
        if (Unused([.. content.Levels]) is { Count: > 0 } unused)
            Console.WriteLine($"No level uses: {string.Join(", ", unused)}");
    }

    /// <summary>The kinds of figure, goal and action that no level shows.</summary>
    private static List<Enum> Unused(List<PlumoLevel> levels)
    {
        var figures = levels.SelectMany(level => level.Figures).ToList();
        // Except leaves the enum values that no level has. Figure kinds are first limited to those
        // with a known template, and a level's combined goal code is expanded into single goals
        // before it is compared. Enum is the common base that lets three enum types share one
        // list.
        return
        [
            .. Enum.GetValues<FigureTypes>().Where(FigureTemplates.IsKnown).Except(figures.Select(figure => figure.Type)),
            .. Enum.GetValues<LevelGoals>().Except(levels.SelectMany(level => LevelReader.ExpandGoals(level.LevelGoals))),
            .. Enum.GetValues<ActionTypes>()
                .Except(figures.SelectMany(figure => figure.FigureActions).Select(action => action.Action)),
        ];
    }

    private static void Report(string? name, List<PlumoLevel> levels) =>
        Console.WriteLine($"{name}: {levels.Count} levels, steps {string.Join(' ', levels.Select(level => level.BestSteps))}");
}
