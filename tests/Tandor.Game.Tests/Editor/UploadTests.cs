/*
 * Runs the editor against a headless server to check saving by administrators, uploads by players
 * and what either is told on failure. Each test has its own server and a registered game;
 * BecomeAdministrator adds the rights and picks the pack that PackLevels reads. Saving by hand
 * goes through OpenSavePopup and Confirm, while other tests call the testing manager directly and
 * wait for its callback. Stopping the server halfway produces the failures.
 */
namespace Tandor.Game.Tests.Editor;

public sealed class UploadTests : IDisposable
{
    private readonly HeadlessServer server = new();
    private readonly HeadlessGame game;
    private readonly EditorDriver editor;

    /// <summary>
    /// The order is needed: the server creates the game, the driver wraps it, and the managers
    /// exist before the game registers its user.
    /// </summary>
    public UploadTests()
    {
        game = server.NewGame();
        editor = new EditorDriver(game);
        Bootstrap.EnsureManagers();
        game.Register();
    }

    private static LevelsManager Levels => LevelsManager.instance;

    /// <summary>
    /// Reads the pack from local storage on each use, so counts taken before and after a save can
    /// differ. It needs editPackId, which BecomeAdministrator sets.
    /// </summary>
    private static List<PlumoLevel> PackLevels => new DataService().GetLocalLevels(Levels.editPackId, adminMode: true);

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void An_administrator_saves_a_level_into_a_pack_then_changes_and_clones_it()
    {
        BecomeAdministrator();
        int before = PackLevels.Count;
        editor.Open(new PlumoLevel());
        foreach (var (kind, x) in new[] { (FigureTypes.Player, 1), (FigureTypes.Exit, 4) })
        {
            editor.Choose(kind);
            editor.Press(x, 1);
        }

        editor.Click("MissionsTab", "MissionExit");
        editor.TestPlay();
        game.Play("R");
        OpenSavePopup();
        // A level that has not been saved yet offers no cloning.
        Assert.Null(game.Find("CloneToggle"));
        // The refused save leaves the popup open, so the title can be typed and confirmed without
        // opening it again.
        Confirm("You need to write title");
        game.TypeInto("LevelNameInput", "Short walk");
        game.Click("IsPublishedToggle");
        Confirm("Level successfully saved!");

        // The local row is the server's answer to a request for the level.
        var saved = PackLevels.Single(level => level.Name == "Short walk");
        // Two figures, the exit goal as code 1 and one step, from the single move that won.
        Assert.Equal((2, 1, 1, true), (saved.Figures.Count, saved.LevelGoals, saved.BestSteps, saved.IsPublished));
        Assert.True(File.Exists(Path.Combine(IOHelpers.LevelImagesFolder, saved.LevelId + ".jpg")));

        editor.Return();
        editor.Click("BackBttn");
        game.TickUntil(() => Scenes.Active.Name == "LevelsSelect");
        editor.Open(saved);
        editor.Press(0, 0);
        editor.TestPlay();
        OpenSavePopup();
        Confirm("Level successfully saved!");
        // The figure added at (0, 0) makes three, while the count has grown by one since the
        // start: the second save changed the level instead of adding another.
        Assert.Equal((before + 1, 3), (PackLevels.Count, new DataService().GetLocalLevel(saved.LevelId)!.Figures.Count));

        OpenSavePopup();
        game.Click("CloneToggle");
        Confirm("Level successfully saved!");
        // Only the clone adds a second level, and no popup is left on the stack.
        Assert.Equal((before + 2, 0), (PackLevels.Count, game.Manager.PopUpStackCount));
    }

    [Fact]
    public void With_the_server_down_an_administrator_is_told_and_nothing_is_stored()
    {
        BecomeAdministrator();
        // The dialogue texts are copied into a list before the server stops, to compare with what
        // is stored after both failed saves.
        var stored = PackLevels.ConvertAll(each => each.LevelDialogues);
        editor.Open(PackLevels[0]);
        server.Stop();

        // Dialogues and the whole level are sent by different calls, and each must report its own
        // failure.
        editor.Manager.SaveDialoguesToServer();
        Dismiss("Error to upload level");
        editor.TestPlay();
        OpenSavePopup();
        Confirm("Error to upload level");

        Assert.Equal((null, 0), (game.Find("SaveLevelPopup"), game.Manager.PopUpStackCount));
        Assert.Equal(stored, PackLevels.Select(each => each.LevelDialogues));
    }

    [Fact]
    public void A_player_s_upload_tells_a_taken_id_from_a_failure()
    {
        editor.Open(TestGame.LevelOf("P . E"));
        editor.TestPlay();
        var bridge = TestingLevelManager.instance!;
        bridge.plumoLevel.Name = "Mine";
        // The upload takes its id from the edited level, so a fixed one lets a second user collide
        // with it below.
        Levels.ChangeEditLevelId("Abcd-Efgh-0001");
        (bool, string) Upload() =>
            game.Await<(bool, string)>(done => bridge.SaveUserLevel((isSaved, result) => done((isSaved, result))));

        Assert.Equal((true, ""), Upload());
        Assert.Equal(1, game.Ask<int>(EditorWebMethods.GetMyLevelsCount));

        // Registering again makes the game another user, for whom the id is already taken. The
        // answer is compared as the code spells it.
        game.Register("Rival");
        Levels.SetEditLevel(new PlumoLevel { LevelId = "Abcd-Efgh-0001" });
        Assert.Equal((false, "Dublicate"), Upload());

        server.Stop();
        Assert.Equal((false, "Error"), Upload());
    }

    [Fact]
    public void A_level_whose_picture_has_not_been_taken_is_not_uploaded()
    {
        BecomeAdministrator();
        int before = PackLevels.Count;
        game.OpenLevel(TestGame.LevelOf("P . E"));
        Levels.SetEditLevel(new PlumoLevel { LevelId = "Abcd-Efgh-0001" });
        // The testing manager is created directly instead of through a test play, so no picture of
        // this level has been taken.
        var bridge = TestingLevelManagerTemplate.Create();

        bridge.SaveAdminLevel(1, 1, 1, "", "");
        game.TickSeconds(0.5f);
        game.TypeInto("LevelNameInput", "Blind");
        Confirm("Error");

        Assert.Equal((before, 0), (PackLevels.Count, game.Manager.PopUpStackCount));
        // The player's upload meets the same condition and must report the error through its
        // callback.
        Assert.Equal("Error", game.Await<string>(done => bridge.SaveUserLevel((_, result) => done(result))));
    }

    [Fact]
    public void A_level_s_id_cannot_put_its_picture_outside_the_folder()
    {
        var level = TestGame.LevelOf("P . E");
        // Joined to the images folder, this id would name a file one folder higher. The search
        // below therefore covers the whole data folder with its subfolders.
        level.LevelId = "../planted";
        editor.Open(level);

        editor.TestPlay();

        Assert.Empty(Directory.GetFiles(Platform.DataFolder, "*.jpg", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Grants the rights first, then selects the first local pack, of which there must be one. Call
    /// it before reading PackLevels.
    /// </summary>
    private void BecomeAdministrator()
    {
        server.MakeAdmin(game);
        Levels.IsEditorMode = true;
        Levels.SetPack(Levels.GetLocalPacks(true)[0]);
        Levels.editPackId = Levels.packId;
    }

    private void OpenSavePopup()
    {
        game.Click("AdminSaveBttn");
        game.TickUntil(() => game.Find("SaveLevelPopup") != null);
    }

    /// <summary>
    /// Presses Ok in the save popup and expects one message, be it a success or a refusal.
    /// </summary>
    private void Confirm(string expectedMessage)
    {
        game.Click("SaveLevelPopup/Ok");
        Dismiss(expectedMessage);
    }

    /// <summary>
    /// Waits for the message to appear and, after closing it, to go, so the next call cannot
    /// mistake this popup for its own.
    /// </summary>
    private void Dismiss(string expectedMessage)
    {
        game.TickUntil(() => game.Find("MessagePopup") != null);
        Assert.Contains(expectedMessage, game.ShownTexts());
        game.Click("MessagePopup/CloseBttn");
        game.TickUntil(() => game.Find("MessagePopup") == null);
    }
}
