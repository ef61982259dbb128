/*
 * Follows a start on a small mounted disk that has been filled, through the message, a second try
 * that fails and a third that succeeds once the filler is deleted. Start builds a new game on the
 * data folder and opens the main menu. The disk is null where it could not be mounted, so only
 * tests marked for a mounted disk may use it.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Storage;

/// <summary>A start on a data folder whose disk fills before the game has opened its databases.</summary>
public sealed class FullDiskStartTests : IDisposable
{
    private readonly SmallDisk? disk = SmallDisk.TryMount(24 * 1024);
    private HeadlessGame? game;

    private string Folder => Path.Combine(disk!.Folder, "data");

    public void Dispose() => SmallDisk.DisposeAfter(() => game?.Dispose(), disk);

    [MountedDiskTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_is_told_and_the_menu_opens_once_there_is_room(bool isFirstStart)
    {
        if (!isFirstStart)
        {
            // This run leaves databases behind and is disposed before the disk fills, so the
            // second case opens existing files instead of creating them.
            Start();
            game!.Dispose();
        }

        string filler = disk!.Fill();
        Start();

        Assert.Equal([LocalizationManager.GetText("storage_cannot_open")], game!.ShownTexts());
        game.Click("MessagePopup/CloseBttn");
        game.TickSeconds(1);
        Assert.Null(Scenes.Find<MainMenu>());
        // Closing the message tries again, and as the disk is still full the same message returns
        // in place of the menu.
        Assert.Single(game.ShownTexts(), LocalizationManager.GetText("storage_cannot_open"));

        // The message reads on with the keys as well.
        File.Delete(filler);
        game.Press(Key.Enter);
        game.TickSeconds(1);
        Assert.NotNull(Scenes.Find<MainMenu>());
        Assert.Equal(UserData.StartCoins, UserDataManager.MyCoins);
    }

    private void Start()
    {
        game = new HeadlessGame(new PlatformServices(Directory.CreateDirectory(Folder).FullName));
        game.OpenScene("MainMenu");
        game.TickSeconds(1);
    }
}
