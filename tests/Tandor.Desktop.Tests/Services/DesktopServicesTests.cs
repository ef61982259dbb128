/*
 * Checks the desktop services against a real temporary folder: settings, identities, the picture
 * gallery, server addresses and the hold on a data folder. The test framework makes a new instance
 * for each test case, so each has a folder of its own, which Dispose deletes with its content. A
 * second object made over the same folder stands for the next start of the program.
 */
using Tandor.Engine;

namespace Tandor.Desktop.Tests;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tandor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_device_its_profile_and_its_settings_are_the_same_at_the_next_start()
    {
        string settings = Path.Combine(folder, "settings.txt");
        // Neither line holds a number for the setting: the first has no equals sign, and "maybe"
        // is no integer. SetInt has to get past both and still leave a file that a new object can
        // read.
        File.WriteAllText(settings, "damaged\nfullscreen=maybe\n");
        new FileStoredSettings(settings).SetInt("fullscreen", 1);

        Assert.Equal(1, new FileStoredSettings(settings).GetInt("fullscreen"));
        Assert.Equal(new DesktopDevice(folder).Id, new DesktopDevice(folder).Id);
        Assert.Equal(new DeviceProfile(folder).GetProfile(), new DeviceProfile(folder).GetProfile());
        Assert.NotEqual(new DesktopDevice(folder).Id, new DeviceProfile(folder).GetProfile()!.Id);
    }

    [Fact]
    public void The_gallery_overwrites_nothing_and_reports_a_folder_that_it_cannot_write()
    {
        using var host = new HeadlessHost();
        var gallery = new PicturesGallery(folder);
        // The gallery puts a number in place of {0} and counts on while the name is taken, so the
        // two saves make sky1.png and sky2.png.
        gallery.Save([1], "Album", "sky{0}.png");
        gallery.Save([2], "Album", "sky{0}.png");
        // The root given here is the picture saved first. No folder can be made beneath a file, so
        // the write fails even for a user whom permissions would not stop.
        var blocked = new PicturesGallery(Path.Combine(folder, "Album", "sky1.png"));

        Assert.Equal([2], File.ReadAllBytes(Path.Combine(folder, "Album", "sky2.png")));
        Assert.Equal((GalleryPermission.Denied, false), (blocked.CheckPermission(), blocked.Save([3], "Album", "sky{0}.png")));
    }

    [Theory]
    [InlineData("https://tandor.example/", true)]
    [InlineData("http://127.0.0.1:5000", true)]
    [InlineData("http://tandor.example", false)]
    [InlineData("tandor.example", false)]
    public void Plain_http_is_accepted_only_for_this_machine(string address, bool isAccepted)
    {
        // An accepted address comes back without its last slash, so a path that begins with one
        // can be appended to it.
        if (isAccepted)
            Assert.Equal(address.TrimEnd('/'), ServerLink.CheckAddress(address));
        else
            Assert.Throws<LaunchException>(() => ServerLink.CheckAddress(address));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_of_the_game_at_a_time_and_no_other_user()
    {
        var options = new LaunchOptions(Path.Combine(folder, "data"), "http://127.0.0.1:1");
        // The first platform stays open during the assertion. Its disposal frees the folder, or
        // the constructor below would throw as well.
        using (new DesktopPlatform(options))
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => new DesktopPlatform(options)).Message);

        using var next = new DesktopPlatform(options);
        if (!OperatingSystem.IsWindows())
            Assert.False(File.GetUnixFileMode(next.Services.DataFolder).HasFlag(UnixFileMode.OtherRead));
    }
}
