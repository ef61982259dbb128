/*
 * Drives the main menu's side tools through a headless game and compares what the player is told
 * with what the gallery, the stored settings or the device recorded. Checks on static state such
 * as Platform, Screen and UserDataManager run while the test's own game is alive. The credits test
 * reads its result from a device object of its own after the game has closed.
 */
namespace Tandor.Game.Tests.Menus;

public sealed class MenuToolsTests
{
    [Theory]
    [InlineData(GalleryPermission.Granted, false, "pu_imageSaved", 1)]
    [InlineData(GalleryPermission.Granted, true, "pu_imageNotSaved", 0)]
    [InlineData(GalleryPermission.Denied, false, "pu_nopermissions", 0)]
    public void The_picture_of_the_sky_is_called_saved_only_when_it_is(
        GalleryPermission permission, bool isFull, string key, int saved)
    {
        using var game = TestGame.InScene("MainMenu");
        game.Resize(320, 180);
        // The cast relies on the test platform supplying a MemoryGallery. Both properties are set
        // before the popup opens, so that the capture meets them.
        var gallery = (MemoryGallery)Platform.Gallery;
        (gallery.Permission, gallery.IsFull) = (permission, isFull);

        game.Click("SettingsBttn");
        game.Use("SettingsPopup/CaptureBttn");

        Assert.Equal(LocalizationManager.GetText(key), game.TextOf("MessagePopup/Text"));
        // The count is checked beside the message, because a refused or full gallery has to end
        // with nothing stored as well as with the right words.
        Assert.Equal(saved, gallery.Saved.Count);
    }

    [Fact]
    public void The_full_screen_switch_goes_both_ways_and_is_stored()
    {
        using var game = TestGame.InScene("MainMenu");

        game.Use("FullScreenBttn");
        Assert.Equal((true, 1), (Screen.IsFullScreen, Platform.StoredSettings.GetInt("fullscreen")));

        game.Use("FullScreenBttn");
        Assert.Equal((false, 0), (Screen.IsFullScreen, Platform.StoredSettings.GetInt("fullscreen")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slow_menu_chooses_the_plain_sky_on_the_first_visit_only(bool isFirstVisit)
    {
        using var game = TestGame.InScene("MainMenu");
        // Opening the menu once more turns the measured visit into a second one, which must leave
        // the background setting alone.
        if (!isFirstVisit)
            game.OpenMenu();
        game.Resize(160, 90);
        game.TickSeconds(3);

        // A tick takes at least 25 ms here, which is 40 frames a second at best.
        for (int tick = 0; tick < Time.TicksPerSecond + 2; tick++)
        {
            // The loop runs two ticks more than one second of game time, while the sleep stretches
            // the real time that each tick takes.
            game.Tick();
            game.TakePicture().Dispose();
            Thread.Sleep(25);
        }

        game.OpenScene("Credits");

        // Read only after the change to Credits, so leaving the menu is part of what is tested.
        Assert.Equal(isFirstVisit, UserDataManager.IsLowBackground);
        Assert.False(UserDataManager.IsFirstStart());
    }

    [Fact]
    public void The_credits_show_only_the_links_that_have_an_address()
    {
        string folder = Directory.CreateTempSubdirectory("tandor-").FullName;
        var device = new MemoryDevice();
        var settings = BuildSettings.Packaged.With("ContactPage", "https://example.test/contact").With("BugReportPage", "");
        // The inner block closes the game before its folder is deleted.
        using (var game = new TestGame(new PlatformServices(folder) { Device = device, Settings = settings }))
        {
            game.OpenScene("Credits");
            game.Use("ContactBttn");
            Assert.False(game.Shows("BugBttn"));
        }

        Directory.Delete(folder, recursive: true);
        Assert.Equal(["https://example.test/contact"], device.OpenedPages);
    }
}
