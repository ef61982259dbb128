using System.CommandLine;

namespace Tandor.Tools.Content;

/// <summary>Rebuilds the generated files of assets/ from content/.</summary>
public static class ContentCommand
{
    public static Command Create()
    {
        var command = new Command("content", "Rebuild the generated files of assets/ from content/.");
        command.SetAction(_ => Rebuild());
        return command;
    }

    private static void Rebuild()
    {
        SkyPictures.Write(Repository.Assets);
    }
}
