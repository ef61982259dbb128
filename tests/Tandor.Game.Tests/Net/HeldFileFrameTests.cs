using System.Diagnostics;
using Tandor.Game.Tests.Menus;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>
/// Another program holds one of the two files while the player does what writes it: the player is told once, and the game's
/// thread never waits so long for the file that a frame stalls.
/// </summary>
public sealed class HeldFileFrameTests : CommunityGames
{
    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(0.25);

    /// <summary>The action, the file held, and what the player is told: what only follows from a change is made good quietly.</summary>
    public static TheoryData<string, string, string?> Cases => new()
    {
        { "log out", UserDataService.databaseName, "mm_logout_failed" },
        { "log out", DataService.FileName, null },
        { "log in", UserDataService.databaseName, "storage_not_saved" },
        { "log in", DataService.FileName, "storage_not_saved" },
        { "win", UserDataService.databaseName, "storage_not_saved" },
        { "win", DataService.FileName, null },
        { "leave the editor", UserDataService.databaseName, "storage_not_saved" },
        { "leave the editor", DataService.FileName, "storage_not_saved" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_frame_waits_a_quarter_of_a_second_for_a_held_file(string action, string held, string? notice)
    {
        var game = Start("device");
        game.OpenSmallPack(levels: 2);
        var act = Prepare(game, action);
        using var holder = new Database(Path.Combine(Platform.DataFolder, held));
        holder.Read(db => db.Execute("BEGIN IMMEDIATE"));
        var longest = TimeSpan.Zero;
        game.Advance = run =>
        {
            var watch = Stopwatch.StartNew();
            run.Tick();
            longest = watch.Elapsed > longest ? watch.Elapsed : longest;
        };

        act();
        game.FinishRequests();

        Assert.True(longest < Stall, $"A frame took {longest.TotalSeconds:0.00} s.");
        Assert.Equal(notice == null ? [] : [LocalizationManager.GetText(notice)], Scenes.FindAll<MessagePopup>().Select(popup => popup.messageText.Text));
    }

    /// <summary>A start writes only what it must, so a held file that it need not write is no news to the player.</summary>
    [Theory]
    [InlineData(UserDataService.databaseName, false)]
    [InlineData(DataService.FileName, false)]
    [InlineData(UserDataService.databaseName, true)]
    [InlineData(DataService.FileName, true)]
    public void A_start_while_a_file_is_held_tells_of_nothing_and_restores_the_session(string held, bool isLoggedIn)
    {
        var game = Start("device");
        if (isLoggedIn)
            game.Register();
        OpenMenu(game);
        game = Start("device");
        using var holder = new Database(Path.Combine(Platform.DataFolder, held));
        holder.Read(db => db.Execute("BEGIN IMMEDIATE"));

        OpenMenu(game);
        game.TickSeconds(1);

        Assert.Empty(Scenes.FindAll<MessagePopup>());
        Assert.Equal(isLoggedIn, UserLoginManager.isLoggedIn);
    }

    /// <summary>Brings the game to where the action begins, and returns the action.</summary>
    private static Action Prepare(HeadlessGame game, string action)
    {
        switch (action)
        {
            case "log out":
                game.Register();
                OpenMenu(game);
                return () => Click(game, "LogoutBttn", "DialoguePopup/OkBttn");

            case "log in":
                Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
                OpenMenu(game);
                return () => Click(game, "FbLoginBttn");

            case "win":
                return () => Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));

            default:
                var editor = new EditorDriver(game);
                editor.Open();
                game.Drag(editor.PixelOf(1, 1), editor.PixelOf(2, 1));
                return () => editor.Click("BackBttn");
        }
    }

    private static void OpenMenu(HeadlessGame game)
    {
        game.OpenMenu();
        game.FinishRequests();
    }
}
