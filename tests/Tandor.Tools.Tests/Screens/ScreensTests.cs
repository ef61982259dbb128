/*
 * Checks the pictures that the screens command writes of the game's scenes and popups, and the
 * rule that decides when a picture counts as cut. The first test writes the whole set into a
 * temporary folder and compares the file names with a list built from the game's own types; the
 * second feeds sizes straight to the rule.
 */
using Tandor.Engine;
using Tandor.Game.Core;
using Tandor.Tools.Screens;

namespace Tandor.Tools.Tests.Screens;

public sealed class ScreensTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tandor-screens");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Every_scene_and_popup_has_a_picture_in_both_languages_at_every_shape_with_nothing_cut_off_or_crowded()
    {
        // Popups are found by reflection, so a new component whose name ends in Popup is required
        // to have pictures without any change here.
        var popups = typeof(GameScenes).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .Select(type => type.Name).Where(name => name.EndsWith("Popup", StringComparison.Ordinal));
        var wanted = GameScenes.All.Select(scene => scene.Name).Concat(popups)
            .SelectMany(name => new[] { $"{name}.en.png", $"{name}.ru.png" }).Append("Figures.png").ToList();

        var faults = ScreensCommand.Write(folder.FullName, only: null, ScreensCommand.Shapes);

        Assert.Empty(faults);
        // Except leaves the wanted names that have no file in the folder of that shape; additional
        // files do not fail the test.
        Assert.All(ScreensCommand.Shapes, shape => Assert.Empty(
            wanted.Except(Directory.GetFiles(Path.Combine(folder.FullName, $"{shape.Width}x{shape.Height}")).Select(Path.GetFileName))));
    }

    /// <summary>
    /// A frame of 560×320 needs the 480×320 picture enlarged to about 560×373, which loses 53 in
    /// height. At 430 wide it loses 50 of its width, which is allowed, and at 380 it loses 100,
    /// which is not.
    /// </summary>
    [Theory]
    [InlineData(480, 320, 480, 320, false)] // a board's picture in its own shape
    [InlineData(480, 320, 430, 320, false)] // loses sides that hold no board
    [InlineData(480, 320, 560, 320, true)] // loses its top and bottom
    [InlineData(480, 320, 380, 320, true)] // loses the board's sides
    [InlineData(256, 160, 240, 160, true)] // a picture of any other shape may lose nothing
    public void A_picture_counts_as_cut_when_its_frame_takes_more_than_it_can_spare(
        float pictureWidth, float pictureHeight, float shownWidth, float shownHeight, bool isCut)
    {
        string? cut = CutPictures.CutOf(new(pictureWidth, pictureHeight), new(shownWidth, shownHeight));

        Assert.Equal(isCut, cut != null);
    }
}
