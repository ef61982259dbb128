using Tandor.Engine;
using Tandor.Game.Core;
using Tandor.Tools.Screens;

namespace Tandor.Tools.Tests.Screens;

public sealed class ScreensTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tandor-screens");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Every_scene_and_popup_has_a_picture_in_both_languages_with_no_label_cut_off()
    {
        var popups = typeof(GameScenes).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .Select(type => type.Name).Where(name => name.EndsWith("Popup", StringComparison.Ordinal));
        var wanted = GameScenes.All.Select(scene => scene.Name).Concat(popups)
            .SelectMany(name => new[] { $"{name}.en.png", $"{name}.ru.png" }).Append("Figures.png");

        // The canvas is equally wide in every window, so 21:9 leaves the least room.
        var cutOff = ScreensCommand.Write(folder.FullName, only: null, width: 640, height: 270);

        Assert.Empty(cutOff);
        Assert.Empty(wanted.Except(folder.GetFiles().Select(file => file.Name)));
    }
}
