using System.CommandLine;
using System.Globalization;

namespace Tandor.Tools.Screens;

/// <summary>Writes a picture of every scene and popup in both languages.</summary>
public static class ScreensCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Walk only the tours whose name contains this." };
        var size = new Option<string>("--size") { Description = "The window's size.", DefaultValueFactory = _ => "1280x720" };

        var command = new Command("screens", "Write a picture of every scene and popup in both languages.") { folder, only, size };
        command.SetAction(parsed =>
        {
            int[] sides = Array.ConvertAll(parsed.GetRequiredValue(size).Split('x'), side => int.Parse(side, CultureInfo.InvariantCulture));
            foreach (string overflow in Write(parsed.GetRequiredValue(folder), parsed.GetValue(only), sides[0], sides[^1]))
                Console.WriteLine(overflow);
        });
        return command;
    }

    /// <summary>Returns a line for each label that did not fit.</summary>
    public static List<string> Write(string folder, string? only, int width, int height)
    {
        Directory.CreateDirectory(folder);
        var walks = Discovery.CreateAll<IScreenTour>(only)
            .SelectMany(tour => tour.IsLocalized ? ["en", "ru"] : new string?[] { null }, (tour, language) =>
                (Tour: (IScreenTour)Activator.CreateInstance(tour.GetType())!, Shots: new Shots(folder, language, width, height)))
            .ToList();

        Parallel.ForEach(walks, new ParallelOptions { MaxDegreeOfParallelism = 4 }, walk => walk.Tour.Walk(walk.Shots));
        return [.. walks.SelectMany(walk => walk.Shots.Overflows)];
    }
}
