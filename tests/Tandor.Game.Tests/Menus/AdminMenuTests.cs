/*
 * Drives the administrator's menu through its widgets and checks the settings, local packs and
 * requests that result. Each test starts a game as administrator; Line stands for the server,
 * whose answers can be replaced with Answer and restored with Mend. The later tests go on from the
 * menu to the level list in editor mode and to a test play started from the editor.
 */
namespace Tandor.Game.Tests.Menus;

public sealed class AdminMenuTests : OnlineMenu
{
    [Fact]
    public void The_switches_change_what_they_name()
    {
        var game = StartAsAdministrator();
        // Cleared first, so that the check below can only pass if FirstPlayBttn sets it again.
        UserDataManager.SetFirstPlay(false);

        foreach (string control in new[] { "ShowAllLevelsToggle", "RemoveBackToggle", "NoShakeToggle", "FirstPlayBttn" })
            game.Use(control);
        Assert.True(LevelsManager.instance.showAllLevels && UserDataManager.RemoveBackground);
        Assert.True(AppSettings.IsScreenShakeDisabled && UserDataManager.IsFirstPlay);

        // The same two toggles are used a second time, which must switch both settings back off.
        game.OpenMenu();
        game.Use("NoShakeToggle");
        game.Use("RemoveBackToggle");
        Assert.False(AppSettings.IsScreenShakeDisabled || UserDataManager.RemoveBackground);

        game.Use("DisableAdminBttn");
        Assert.False(AppSettings.IsAdmin || game.Shows("Admin"));
    }

    [Fact]
    public void A_packs_version_is_listed_and_installed_and_a_failure_says_so()
    {
        var game = StartAsAdministrator();
        decimal shipped = LevelsManager.instance.CurrentPacksVersion();
        // Pack 700 exists on the device alone. It shows whether a sync has replaced the local
        // packs: it must outlive the failed one and be gone after the successful one.
        MenuSteps.Install(MenuSteps.Pack(700));
        Line.Answer("not a list", action: "GetAllPacksList");
        game.Use("GetPacksBttn");
        Assert.False(game.Shows("PacksDropdown"));

        Line.Mend();
        game.Use("GetPacksBttn");
        // The option is looked up by its text, because its widget is named by its place in the
        // list. If the text were missing, the index would be -1 and the click would find no such
        // option.
        int index = game.Find("PacksDropdown")!.Require<DropDown>().Options.ToList()
            .IndexOf($"{NumberText.Write(shipped)} (Published)");
        game.Click("PacksDropdown");
        game.Click($"Option{index}");

        Line.Answer("down", 503, "GetGameLevels");
        game.Use("SyncBttn");
        Assert.Contains("Error", game.ShownTexts());
        Assert.NotNull(new DataService().GetLocalPack(700));
        game.Click("MessagePopup/CloseBttn");

        Line.Mend();
        game.Use("SyncUsersBttn");
        game.TickUntil(() => !game.Shows("LoadPopup"), 600);
        Assert.Null(new DataService().GetLocalPack(700));
        Assert.Equal(shipped, LevelsManager.instance.CurrentPacksVersion());
    }

    [Fact]
    public void An_unreadable_version_is_not_asked_for()
    {
        var game = StartAsAdministrator();
        Line.Answer("""[{"Version":"soon","IsPublished":false}]""", action: "GetAllPacksList");

        game.Use("GetPacksBttn");
        game.Use("SyncBttn");

        // A version that is no number is still listed, but syncing it must send no request for
        // levels.
        Assert.Contains("soon (Not published)", game.ShownTexts());
        Assert.Equal(0, Asked("GetGameLevels"));
    }

    [Fact]
    public void Editor_mode_hides_and_filters_levels_unless_the_version_is_published_and_leads_to_the_editor()
    {
        var game = StartAsAdministrator();
        MenuSteps.Install(MenuSteps.Pack(700, levels: 3));
        game.Click("EditorBttn");
        game.Click("Pack_700");
        game.ArriveAt("LevelsSelect");
        Assert.Equal(["ADD NEW", "1", "2", "3"], Titles());

        // The same button is tried under both states of the pack. While the pack counts as
        // published, the click brings up a message and all 3 levels stay; afterwards it takes
        // level 2 out of the local list and tells the server.
        AppSettings.IsCurrentPackPublished = true;
        game.Click("Level_02/PublishedBttn");
        game.Click("MessagePopup/CloseBttn");
        Assert.Equal(3, LevelsManager.instance.GetLocalLevels(700).Count);

        AppSettings.IsCurrentPackPublished = false;
        game.Use("Level_02/PublishedBttn");
        Assert.Equal(2, LevelsManager.instance.GetLocalLevels(700).Count);
        var sent = Line.Requests.Last(request => request.Action.Contains("Publish"));
        Assert.Contains("700-2", sent.Url + sent.Body);

        game.Use("EditVisibleBttn");
        Assert.Equal(["1", "3"], Titles());
        game.Use("EditVisibleBttn");
        Assert.Equal(["ADD NEW", "1", "2", "3"], Titles());

        // The first tile is ADD NEW and not a level, so the editor opens for a new level of pack
        // 700.
        game.Click(Scenes.FindAll<LevelButton>().First().Owner);
        game.ArriveAt("LevelEditor");
        Assert.Equal((700, ""), (LevelsManager.instance.editPackId, LevelsManager.instance.editLevelId));

        static string[] Titles() => [.. Scenes.FindAll<LevelButton>().Select(tile => tile.levelNumTxt.Text)];
    }

    [Fact]
    public void Saving_a_test_play_takes_the_best_attempts_and_leaves_out_what_is_locked()
    {
        var game = StartAsAdministrator();
        LevelsManager.instance.IsEditorMode = true;
        var editor = new EditorDriver(game);
        editor.Open(TestGame.LevelOf("origin: 1,1", "# P . E"));
        editor.TestPlay();
        game.Manager.scoresList.AddRange([40, 90, 60]);
        game.Manager.stepsList.AddRange([5, 9, 3]);
        game.Manager.timesList.AddRange([7, 2, 4]);
        game.Manager.progressPassagesList.AddRange(["first", "second", "third"]);
        // Locks the scores alone, so the save must leave the best score and its passage empty and
        // still fill in steps and time.
        LevelsManager.instance.SetLevelScoresLocked(LevelsManager.instance.levelId!, isLocked: true, type: 1);

        game.Click("AdminSaveBttn");
        game.Use("SaveLevelPopup/Ok");

        var saved = TestingLevelManager.instance!.plumoLevel;
        Assert.Equal((null, null), (saved.BestScore, saved.LevelPassageScores));
        // Each best value is picked on its own: 3 steps and the passage come from the third
        // attempt, but the time of 2 comes from the second.
        Assert.Equal((3, "third", 2), (saved.BestSteps, saved.LevelPassage, saved.BestTime));
    }
}
