using System.CommandLine;
using System.Globalization;

namespace Tandor.Tools.Screens;

/// <summary>Writes a picture of every scene and popup in both languages.</summary>
public static class ScreensCommand
{
    /// <summary>
    /// The shapes of window that players have: 4:3, 16:10, 16:9 at the sizes that round differently, and 21:9 from
    /// its smallest to its largest.
    /// </summary>
    public static readonly (int Width, int Height)[] Shapes =
    [
        (800, 600), (1024, 768), (1280, 800), (1280, 720), (1366, 768), (1920, 1080), (640, 270), (2560, 1080), (3440, 1440),
    ];

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Walk only the tours whose name contains this." };
        var size = new Option<string>("--size")
        {
            Description = "The window's size, several joined by commas, or \"all\" for every shape of window, each in a folder of its own.",
            DefaultValueFactory = _ => "1280x720",
        };

        var command = new Command("screens", "Write a picture of every scene and popup in both languages.") { folder, only, size };
        command.SetAction(parsed =>
        {
            var sizes = SizesOf(parsed.GetRequiredValue(size));
            foreach (string overflow in Write(parsed.GetRequiredValue(folder), parsed.GetValue(only), sizes))
                Console.WriteLine(overflow);
        });
        return command;
    }

    public static (int Width, int Height)[] SizesOf(string text) => text == "all" ? Shapes : Array.ConvertAll(text.Split(','), shape =>
    {
        int[] sides = Array.ConvertAll(shape.Split('x'), side => int.Parse(side, CultureInfo.InvariantCulture));
        return (sides[0], sides[^1]);
    });

    /// <summary>Returns a line for each label that did not fit.</summary>
    public static List<string> Write(string folder, string? only, int width, int height) => Write(folder, only, [(width, height)]);

    /// <summary>With several sizes, the pictures of each go into a folder named by it, and so does each line.</summary>
    public static List<string> Write(string folder, string? only, IReadOnlyList<(int Width, int Height)> sizes)
    {
        var walks = sizes.SelectMany(size => Discovery.CreateAll<IScreenTour>(only)
            .SelectMany(tour => tour.IsLocalized ? ["en", "ru"] : new string?[] { null }, (tour, language) =>
                (Tour: (IScreenTour)Activator.CreateInstance(tour.GetType())!,
                 Shots: new Shots(FolderOf(folder, size, sizes.Count), language, size.Width, size.Height))))
            .ToList();
        foreach (var place in walks.Select(walk => walk.Shots.Folder).Distinct())
            Directory.CreateDirectory(place);

        // One size at a time: the boards drawn afresh for one size are of no use to another, and would crowd its out.
        foreach (var size in walks.GroupBy(walk => (walk.Shots.Width, walk.Shots.Height)))
            Parallel.ForEach(size, new ParallelOptions { MaxDegreeOfParallelism = 4 }, walk => walk.Tour.Walk(walk.Shots));
        return [.. walks.SelectMany(walk => walk.Shots.Overflows.Select(line => sizes.Count > 1 ? $"{walk.Shots.Width}x{walk.Shots.Height}/{line}" : line))];
    }

    private static string FolderOf(string folder, (int Width, int Height) size, int sizes) =>
        sizes > 1 ? Path.Combine(folder, $"{size.Width}x{size.Height}") : folder;
}
