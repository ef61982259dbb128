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
            if (parsed.GetValue(json) is not { } file)
                return Rebuild();

            File.WriteAllText(file, ShippedContent.Build().PacksJson);
            return 0;
        });
        return command;
    }

    private static int Rebuild()
    {
        try
        {
            SkyPictures.Write(Repository.Assets);
            WritePacks();
            foreach (string clip in SoundAssets.OfRepository.Rebuild())
                Console.WriteLine($"Rendered {clip}");
            return 0;
        }
        catch (Exception exception) when (exception is FormatException or IOException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void WritePacks()
    {
        var content = ShippedContent.Build();
        using var host = new HeadlessHost();
        content.WriteTo(Repository.Assets);
    }
}
