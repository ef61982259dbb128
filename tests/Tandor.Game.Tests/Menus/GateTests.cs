/*
 * Checks what happens when the main menu opens: the gate that tests the server, renews stored data
 * and restores the session, and the buttons for login, language and full screen. A test first
 * prepares the server's answers, the stored data or the device, then calls OpenMenu and reads what
 * is shown. A later Start takes up what an earlier game stored, which is how sessions and choices
 * are shown to last. Answers set through Line stay in force until Mend.
 */
namespace Tandor.Game.Tests.Menus;

public sealed class GateTests : OnlineMenu
{
    [Fact]
    public void Without_a_server_the_menu_works_and_the_gate_runs_again_until_it_is_passed()
    {
        Line.Answer("down", 503);
        var game = Start();
        game.OpenMenu();
        Assert.True(game.Shows("NoServerConnectionPanel"));
        Assert.False(game.Shows("DialogLoggedOut") || AppSettings.IsDataLoaded);
        Assert.Equal("Play", game.Find("Logo")!.Require<Animator>().CurrentState);

        Line.Mend();
        for (int visit = 0; visit < 2; visit++)
        {
            game.Click("PlayBttn");
            game.ArriveAt("PacksSelect");
            game.Press(Key.Escape);
            game.ArriveAt("MainMenu");
        }

        Assert.True(game.Shows("DialogLoggedOut") && AppSettings.IsDataLoaded);
        Assert.False(game.Shows("NoServerConnectionPanel"));
        // Three arrivals in the menu make two checks: the first failed, the second passed, and the
        // third found the gate passed and asked nothing.
        Assert.Equal(2, Asked("TestConnection"));
        Assert.Equal("Out", game.Find("Logo")!.Require<Animator>().CurrentState);
    }

    [Fact]
    public void A_server_that_could_not_take_in_its_shipped_content_leaves_the_menu_offline()
    {
        var data = Directory.CreateTempSubdirectory("tandor-damaged-");
        // The inner block ends the server before its data folder is deleted below, so that no open
        // file stands in the way.
        using (var damaged = new HeadlessServer(configure: options => options with { DataFolder = data.FullName }))
        {
            // The database is damaged while the server is stopped, so that the new start is the
            // one to meet the damage.
            damaged.Stop();
            Tandor.Server.Tests.DamagedDatabase.Spoil(data.FullName, "Imports");
            damaged.Start();
            using var game = damaged.NewGame();

            game.OpenMenu();

            Assert.True(game.Shows("NoServerConnectionPanel"));
            Assert.False(AppSettings.IsDataLoaded);
        }

        data.Delete(recursive: true);
    }

    /// <summary>
    /// Pack 700 is stored at version 0.1 beside the given schema number. An answering server brings
    /// the schema to dbVersion and removes the pack; with a 503 both stay as they are.
    /// </summary>
    [Theory]
    [InlineData(true, 3.0)]
    [InlineData(true, 3.2)]
    [InlineData(false, 3.0)]
    public void Old_tables_and_packs_are_renewed_only_when_the_server_answers(bool answers, decimal schema)
    {
        var game = Start();
        new DataService().UpdateLocalPacksVersion([MenuSteps.Pack(700)], version: 0.1m);
        new DataService().UpdateLocalSettings(null, schema);
        UserDataManager.AddMyCoins(7);
        if (!answers)
            Line.Answer("down", 503);

        game.OpenMenu();

        Assert.Equal(answers ? AppSettings.dbVersion : schema, new DataService().GetDbVersion());
        Assert.Equal(answers, new DataService().GetLocalPack(700) == null);
        // Forces a fresh read, so the 7 coins are shown to have survived in storage and not merely
        // in memory.
        UserDataManager.Init(force: true);
        Assert.Equal(UserData.StartCoins + 7, UserDataManager.MyCoins);
    }

    [Fact]
    public void Packs_that_cannot_be_unpacked_are_told_of_and_the_installed_ones_stay()
    {
        var game = Start(settings: BuildSettings.Packaged.With("PacksPassword", ""));
        new DataService().UpdateLocalPacksVersion([MenuSteps.Pack(700)], version: 0.1m);

        game.OpenMenu();

        Assert.Equal("Error", game.TextOf("MessagePopup/Text"));
        // A failure to unpack does not hold the gate shut: loading still counts as done, and pack
        // 700, which a successful renewal removes, stays on offer.
        Assert.True(AppSettings.IsDataLoaded);
        game.Use("MessagePopup/CloseBttn");
        game.Use("PlayBttn");
        Assert.True(game.Shows("Pack_700"));
    }

    [Fact]
    public void A_stored_session_is_restored_and_logging_out_asks_first()
    {
        // The second Start finds the session that this first one stored on the same device.
        Start().Register("Zuzu");
        var game = Start();
        game.OpenMenu();
        Assert.Equal("Zuzu", game.TextOf("DialogUsername"));
        Assert.False(game.Shows("Admin"));

        game.Click("LogoutBttn");
        game.Use("DialoguePopup/CancelBttn");
        Assert.True(UserLoginManager.isLoggedIn);

        game.Click("LogoutBttn");
        game.Use("DialoguePopup/OkBttn");
        Assert.True(game.Shows("DialogLoggedOut"));
        Assert.False(UserLoginManager.isLoggedIn || game.Shows("DialogLoggedIn"));
    }

    [Fact]
    public void The_email_popup_logs_in_and_the_editor_button_then_leads_to_the_own_levels()
    {
        Start().Register();
        UserLoginManager.instance.LogOut();
        var game = Start();
        game.OpenMenu();
        game.Use("EditorBttn");
        Assert.Contains(LocalizationManager.GetText("pu_login_editor"), game.ShownTexts());
        game.Click("MessagePopup/CloseBttn");

        game.Click("EmailLoginBttn");
        game.TypeInto("LoginPnl/Email", HeadlessAccounts.EmailOf("Pilot"));
        game.TypeInto("LoginPnl/Password", HeadlessAccounts.Password);
        game.Use("LoginOkBttn");
        Assert.Equal("Pilot", game.TextOf("DialogUsername"));

        game.Click("EditorBttn");
        game.ArriveAt("MyLevels");
    }

    [Fact]
    public void The_quick_login_says_when_it_fails_and_a_lost_profile_does_not_hold_up_the_menu()
    {
        var game = Start();
        game.OpenMenu();
        Line.Answer("down", 503);
        game.Use("FbLoginBttn");
        Assert.Contains("Error to login", game.ShownTexts());
        game.Click("MessagePopup/CloseBttn");

        Line.Mend();
        game.Use("FbLoginBttn");
        Assert.Equal("Player", game.TextOf("DialogUsername"));
        Assert.True(game.Shows("DialogProfilePic"));

        ((MemorySocialLogin)Platform.SocialLogin).Profile = null;
        // With the profile gone the menu still shows the name, which therefore does not depend on
        // fetching the profile again.
        game.OpenMenu();
        Assert.Equal("Player", game.TextOf("DialogUsername"));
    }

    /// <summary>
    /// The reply must be the text true to the letter and come with status 200. A capital, a leading
    /// space or an error status leaves the player without the Admin entry.
    /// </summary>
    [Theory]
    [InlineData("true", 200, true)]
    [InlineData("True", 200, false)]
    [InlineData(" true", 200, false)]
    [InlineData("true", 500, false)]
    public void Only_an_exact_yes_makes_an_administrator(string reply, int status, bool isAdmin)
    {
        var game = Start();
        game.Register();
        Line.Answer(reply, status, "IsAdmin");

        game.OpenMenu();

        Assert.Equal((isAdmin, isAdmin), (AppSettings.IsAdmin, game.Shows("Admin")));
        var question = Line.Requests.Single(request => request.Action == "IsAdmin");
        Assert.Equal(UserLoginManager.kelvanorToken, question.Headers["Kelvanor-X"]);
    }

    [Fact]
    public void A_first_start_takes_the_system_language_and_later_ones_the_players_choice()
    {
        var game = Start("ru");
        game.OpenMenu();
        Assert.Equal("РЕДАКТОР\nУРОВНЕЙ", game.TextOf("EditorBttn"));
        Assert.Equal("Icons/language-ru", game.IconOf("LangBttn"));

        game.Use("LangBttn");
        Assert.Equal("LEVEL\nEDITOR", game.TextOf("EditorBttn"));

        // The system language is still ru here, so English can come only from the choice stored by
        // the game before.
        game = Start("ru");
        game.OpenMenu();
        Assert.Equal("Icons/language-en", game.IconOf("LangBttn"));
    }

    [Fact]
    public void The_game_comes_back_in_full_screen_only_for_a_player_who_chose_it()
    {
        var game = Start();
        // Each round checks what the previous one left, then toggles and restarts: windowed at
        // first, full screen after one toggle, windowed after two.
        foreach (bool isFullScreen in new[] { false, true, false })
        {
            game.OpenMenu();
            Assert.Equal(isFullScreen, Screen.IsFullScreen);
            game.Use("FullScreenBttn");
            game = Start();
        }
    }

    [Fact]
    public void A_damaged_player_database_is_told_of_in_the_players_language_and_the_menu_goes_on()
    {
        File.WriteAllText(Path.Combine(Server.Device(language: "ru").DataFolder, UserDataService.databaseName), "not a database");
        var game = Start();

        game.OpenMenu();

        // The text must hold both a Cyrillic letter and the name part damaged-, in either order.
        // Line ends become spaces because the dot in a pattern does not match a newline.
        Assert.Matches("[а-я].*damaged-|damaged-.*[а-я]", game.TextOf("MessagePopup/Text").ReplaceLineEndings(" "));
        game.Click("MessagePopup/CloseBttn");
        game.Click("PlayBttn");
        game.ArriveAt("PacksSelect");
    }
}
