/*
 * Runs the screen of a player's own levels in a headless game against a test server, from drafting
 * and listing to uploading, opening and deleting. The constructor starts a game as the player
 * Maker; the tests drive it by clicks and keys, then check tiles, stored rows and the requests
 * that were made. Line stands between game and server: Answer and Break set up a failure, which
 * lasts until Mend is called. The first tile is no level but leads to the editor, so levels begin
 * at Tiles[1] and Level_02.
 */
using Microsoft.AspNetCore.Http;
using Tandor.Game.Tests.Net;

namespace Tandor.Game.Tests.Menus;

public sealed class OwnLevelsTests : CommunityGames
{
    private const string PictureUpload = "SaveLevelImage";

    private readonly HeadlessGame game;

    public OwnLevelsTests() => game = StartAs("Maker");

    /// <summary>
    /// Searches the scene anew at each read, so an index counts within the page now on show and
    /// must not be carried over a page change.
    /// </summary>
    private static List<LevelButtonMy> Tiles => [.. Scenes.FindAll<LevelButtonMy>()];

    /// <summary>
    /// Single throws unless there is exactly one row, so its users also check that a retry or a new
    /// id leaves no second row behind.
    /// </summary>
    private static UserLevel OnlyRow => UserDataManager.GetMyLevels().Single();

    /// <summary>
    /// Eleven levels and the leading tile make twelve tiles, ten to a page. Newest first puts
    /// Published at 2, Solved at 3 and Draft 9 at 4, so Draft 2 is tile 11 and opens the second
    /// page.
    /// </summary>
    [Fact]
    public void Levels_are_listed_newest_first_and_a_deletion_returns_to_the_first_page()
    {
        for (int number = 1; number <= 9; number++)
            game.MakeLevel($"Draft {number}", null);
        game.MakeLevel("Solved", Jpeg);
        game.PublishLevel("Published", Jpeg);
        Open(game, "MyLevels");
        Assert.Equal(
            [MyLevelButtonState.Uploaded, MyLevelButtonState.LocalFinished, MyLevelButtonState.LocalNotFinished],
            Tiles[1..4].Select(tile => tile.State));
        Assert.Equal("Level_03", Tiles.Single(tile => tile.uploadButton.Owner.IsShown).Owner.Name);

        Click(game, "RightBttn", "Level_11/DeleteBttn", "CancelBttn");
        Assert.Equal(["Draft 2", "Draft 1"], Tiles.Select(tile => tile.levelNumTxt.Text));

        string deleted = Tiles[0].LevelId!;
        Click(game, "Level_11/DeleteBttn", "OkBttn");
        Assert.Equal((0, 11), (Pages.CurrentPage, Pages.TileCount));
        Assert.Null(LevelsManager.instance.GetLocalLevel(deleted));
        Assert.DoesNotContain(UserDataManager.GetMyLevels(), row => row.LevelId == deleted);
    }

    [Fact]
    public void A_new_level_is_solved_in_the_editor_and_uploaded_from_its_tile()
    {
        Open(game, "MyLevels");
        Click(game, "Level_01");
        var editor = new EditorDriver(game);
        foreach (var (kind, x) in new[] { (FigureTypes.Player, 1), (FigureTypes.Exit, 4) })
        {
            editor.Choose(kind);
            editor.Press(x, 1);
        }

        editor.Click("MissionsTab", "MissionExit");
        editor.TestPlay();
        game.Play("R");
        editor.Return();
        Click(game, "MenuPanel/BackBttn");

        Upload("Comet");

        var level = LevelsManager.instance.GetLocalLevel(OnlyRow.LevelId)!;
        Assert.Equal(("Comet", "Maker", true), (level.Name, level.Author, OnlyRow.IsPublished));
        Assert.Contains(ShareCodeFace.Shown(level.LevelId), game.ShownTexts());
        Assert.NotNull(Tiles[1].thumbImg.Sprite);
    }

    [Fact]
    public void A_taken_code_is_replaced_without_a_word()
    {
        int refusals = 0;
        game.MakeLevel(null, Jpeg);
        Open(game, "MyLevels");
        Line.Answer(context =>
        {
            // The second refusal restores the line but is itself still answered with the refusal,
            // so the third attempt is the first to reach the server.
            if (++refusals == 2)
                Line.Mend();
            return context.Response.WriteAsync("Dublicate");
        }, PictureUpload);

        Upload("Comet");

        // Three distinct requests show that a new code was taken for each attempt. The row and the
        // picture file must both end up under the last one.
        Assert.Equal(3, Asked(PictureUpload).Distinct().Count());
        Assert.Contains(OnlyRow.LevelId, Asked(PictureUpload)[^1]);
        Assert.True(OnlyRow.IsPublished);
        Assert.Equal([OnlyRow.LevelId + ".jpg"], Directory.GetFiles(IOHelpers.LevelImagesFolder).Select(Path.GetFileName));
    }

    /// <summary>
    /// A taken code is replaced and sent again, ten attempts in all, before the popup comes; the
    /// other replies end the upload after a single attempt.
    /// </summary>
    [Theory]
    [InlineData(PictureUpload, "Dublicate", 10, nameof(MessagePopup))]
    [InlineData(PictureUpload, "EmailNotConfirmed", 1, nameof(NeedConfirmPopup))]
    [InlineData("SaveUserLevel", "levelExists", 1, nameof(MessagePopup))]
    public void A_refused_upload_ends_in_a_popup_and_can_be_repeated(string action, string reply, int tries, string popup)
    {
        game.MakeLevel(null, Jpeg);
        Open(game, "MyLevels");
        Line.Answer(reply, action: action);

        Upload("Comet");
        Assert.Equal((tries, false), (Asked(action).Count, OnlyRow.IsPublished));

        Line.Mend();
        Click(game, popup + "/CloseBttn");
        Upload("Comet");
        Assert.True(OnlyRow.IsPublished);
    }

    [Theory]
    [InlineData("no-picture")]
    [InlineData("../private")]
    public void A_level_without_a_picture_in_the_folder_is_not_uploaded(string id)
    {
        // This file lies in the data folder itself, where an id of ../private would lead from a
        // picture folder directly below it. It must neither be sent nor removed.
        string outside = Path.Combine(Platform.DataFolder, "private.jpg");
        File.WriteAllBytes(outside, Jpeg);
        string made = game.MakeLevel(null, Jpeg).LevelId;
        LevelsManager.instance.ChangeLevelId(made, id);
        UserDataManager.ChangeLevelId(made, id);
        Open(game, "MyLevels");
        Assert.Null(Tiles[1].thumbImg.Sprite);

        Upload("Comet");

        Assert.Contains(ErrorText, game.ShownTexts());
        Assert.Null(game.Find("LoadPopup"));
        Assert.Empty(Asked(PictureUpload));
        Assert.True(File.Exists(outside));
    }

    [Fact]
    public void The_back_keys_close_the_popup_in_front_before_they_leave_the_screen()
    {
        game.MakeLevel(null, Jpeg);
        Open(game, "MyLevels");
        // The name is left blank, so the message opens on top of the name popup and there are two
        // popups to close one by one.
        Click(game, "UploadBttn", "SubmitBttn");
        Assert.Contains("PLEASE TYPE LEVEL NAME", game.ShownTexts());
        Assert.Equal("MyLevels", SceneAfter(Key.Escape));
        Assert.Equal((null, true), (game.Find("MessagePopup"), game.Find("LevelNamePopup") != null));

        Assert.Equal("MyLevels", SceneAfter(Key.Backspace));
        Assert.Null(game.Find("LevelNamePopup"));
        Assert.Equal("MainMenu", SceneAfter(Key.Escape));
    }

    [Fact]
    public void The_code_button_offers_the_stars_until_they_are_bought()
    {
        UserDataManager.AddMyCrystals(12);
        var level = game.PublishLevel("Comet", Jpeg);

        Open(game, "MyLevels");
        // The stars cost 10 of the 12 crystals. The first press of the button leads to the
        // purchase, the second to the popup that copies the level's code.
        Click(game, "CodeBttn", "BuyLevelStarsPopup/BuyBttn", "BuyLevelStarsPopup/OkBttn");
        Click(game, "CodeBttn", "CodePopup/ActionBttn");

        Assert.Equal((2, level.LevelId), (UserDataManager.MyCrystals, Platform.Clipboard.Text));
        Assert.Equal("2", CoinsPanel.instance?.crystalsText.Text);
    }

    [Fact]
    public void An_uploaded_level_that_cannot_be_downloaded_is_not_opened()
    {
        var level = game.PublishLevel("Comet", Jpeg);
        // Without its figures the stored level has to be fetched when it is opened, and that
        // request is the one broken below.
        level.FiguresJSON = null;
        LevelsManager.instance.SaveLevels([level]);
        Line.Break(Fault.Killed, "GetLevel");

        Open(game, "MyLevels");
        Click(game, "Level_02");
        Assert.Equal(("MyLevels", false), (SceneName, MyLevels.IsMyLevelOpened));

        Line.Mend();
        Click(game, "MessagePopup/CloseBttn", "Level_02");
        Assert.Equal(Outcome.Won, game.Play("R"));
    }

    [Fact]
    public void Published_levels_join_the_drafts_of_another_device_once_their_download_works()
    {
        Publish(game, 1);
        var other = Start("other");
        other.LogIn("Maker");
        other.MakeLevel("Draft", null);
        Line.Break(Fault.CutShort, "GetMyLevels");

        Open(other, "MyLevels");
        Assert.Contains("Error", other.ShownTexts());
        Click(other, "MessagePopup/CloseBttn");
        Assert.Equal(2, Tiles.Count);

        Line.Mend();
        Open(other, "MyLevels");
        Assert.Equal(3, Tiles.Count);

        Open(other, "MyLevels");
        // One request was cut short and one succeeded; the third visit sends none, because the
        // download has already worked.
        Assert.Equal(2, Asked("GetMyLevels").Count);
    }

    /// <summary>Another program holds one of the two files while the published levels arrive.</summary>
    [Theory]
    [InlineData("User.db3")]
    [InlineData("Tandor.db3")]
    public void A_download_that_a_held_file_stops_is_told_once_and_made_again_at_the_next_visit(string held)
    {
        Publish(game, 1);
        var other = Start("other");
        other.LogIn("Maker");
        other.MakeLevel("Draft", null);
        var holder = new Database(Path.Combine(Platform.DataFolder, held));
        // The open transaction takes SQLite's write lock, so the game can still read the file but
        // cannot write to it until holder is disposed.
        holder.Read(db => db.Execute("BEGIN IMMEDIATE"));

        Open(other, "MyLevels");
        other.TickSeconds(1);
        Assert.Equal([LocalizationManager.GetText("storage_not_saved")], Scenes.FindAll<MessagePopup>().Select(popup => popup.messageText.Text));
        Click(other, "MessagePopup/CloseBttn");
        Assert.Equal(2, Tiles.Count);

        holder.Dispose();
        Open(other, "MyLevels");
        Assert.Equal(3, Tiles.Count);
        Assert.Equal(2, Asked("GetMyLevels").Count);
    }

    /// <summary>
    /// Enter confirms the name, and the two seconds give the requests and their retries time to end
    /// before the caller checks.
    /// </summary>
    private void Upload(string name)
    {
        Click(game, "UploadBttn");
        game.Type(name);
        game.Press(Key.Enter);
        game.TickSeconds(2);
    }

    private string SceneAfter(Key key)
    {
        game.Press(key);
        game.TickSeconds(0.2f);
        return SceneName;
    }
}
