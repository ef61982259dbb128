/*
 * Drives the level editor through its panels, popups and tools, and then two developer scenes,
 * saving a shot at each stop. The player, administrator and developer walks each start a game of
 * their own, while the first two share the sample board. Within a walk the steps build on one
 * another: a click leaves the tab, tool or popup that the next press or shot relies on, so moving
 * a step changes the later pictures.
 */
using Tandor.Tools.Boards;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

public sealed class EditorTour : IScreenTour
{
    /// <summary>
    /// WalkTabs presses cells of this layout by position, so moving a figure means changing the
    /// presses too. Counting columns and rows from zero at the lower left, k stands at (4, 5), % at
    /// (2, 7) and l&gt; at (0, 6), the same numbers that the action line uses.
    /// </summary>
    private const string Board = """
        goals: exit crystals
        #  #  #  #  #  #  #  #  #  #
        #  P  .  .  7  .  T2 .  *  #
        #  .  %  .  .  .  .  B  .  #
        l> .  .  .  .  .  l< .  .  #
        #  .  .  .  k  .  .  .  >  #
        #  *  .  #  .  .  I  .  .  #
        #  .  .  d  .  .  .  .  S  #
        #  T2 .  #  .  X  .  .  .  #
        #  .  .  .  .  .  .  .  E  #
        #  #  #  x^ #  #  #  #  #  #
        k: O -> d toggle; 0,6 toggle@1; 2,7 up right*2 pause cw
        d: D|
        """;

    public void Walk(Shots shots)
    {
        WalkAsPlayer(shots);
        WalkAsAdministrator(shots);
        WalkDeveloperScenes(shots);
    }

    private static void WalkAsPlayer(Shots shots)
    {
        using var game = shots.NewGame();
        var editor = new EditorDriver(game);
        editor.Open();
        shots.Save(game, "LevelEditor.New");
        game.Click("HelpBttn");
        shots.Save(game, "LevelEditor.Help");
        game.Click("MessagePopup/CloseBttn");
        editor.Click("TestBttn");
        shots.Save(game, "LevelEditor.NeedGoal");
        game.Click("MessagePopup/CloseBttn");
        // Waits for the closed popup to be gone before the next click, which brings up a message
        // of its own for the shot.
        game.TickUntil(() => game.Find("MessagePopup") == null);
        editor.Click("DeleteBttn");
        shots.Save(game, "PopUpMessage");

        // From here on the sample board replaces the new level that the first shots showed.
        editor.Open(new BoardText(Board).ToLevel());
        editor.Choose(FigureTypes.Triangle, 2);
        shots.Save(game, "LevelEditor");
        WalkTabs(shots, game, editor);
        WalkShop(shots, game, editor);
    }

    private static void WalkTabs(Shots shots, HeadlessGame game, EditorDriver editor)
    {
        editor.Press(4, 5);
        editor.Press(2, 7);
        shots.Save(game, "LevelEditor.Actions");
        editor.Press(0.4f, 6);
        shots.Save(game, "LevelEditor.WallItemActions");

        editor.Click("HideActionsBttn", "MissionsTab");
        shots.Save(game, "LevelEditor.Goals");

        // The arrow tool is picked first, since the stroke draws with whatever is chosen; its two
        // cells are empty on the board.
        editor.Click("HintsTab", "HintArrWR");
        editor.Stroke((2, 8), (3, 8));
        shots.Save(game, "LevelEditor.HintArrows");
        editor.Click("HintsFigs");
        shots.Save(game, "LevelEditor.HintSigns");
        editor.Click("HintNums18");
        editor.Press(4, 7);
        shots.Save(game, "LevelEditor.Hints");

        editor.Click("Dialogue1");
        editor.Press(5, 4);
        shots.Save(game, "LevelEditor.Dialogues");

        editor.Click("ZoomTab", "ZoomBttn");
        shots.Save(game, "LevelEditor.Tools");
        editor.Click("MoveCamBttn");
        shots.Save(game, "LevelEditor.ToolsMove");
    }

    private static void WalkShop(Shots shots, HeadlessGame game, EditorDriver editor)
    {
        editor.Click("BuyFieldBttn");
        shots.Save(game, "BuyItemInEditor.Field");
        game.Click("BuyItemInEditor/CancelBttn");

        // The same popup is taken before and after buying, and OkBttn then closes it so that the
        // editor can be used again.
        editor.Click("FiguresTab", "Slots/Laser");
        shots.Save(game, "BuyItemInEditor");
        game.Click("BuyItemInEditor/BuyBttn");
        shots.Save(game, "BuyItemInEditor.Bought");
        game.Click("BuyItemInEditor/OkBttn");

        // Laser is chosen only after it was bought above; 1 lies within its variants 0 to 7.
        editor.Choose(FigureTypes.Laser, 1);
        shots.Save(game, "LevelEditor.Variants");
    }

    private static void WalkAsAdministrator(Shots shots)
    {
        using var game = shots.NewGame();
        var editor = new EditorDriver(game);
        var level = new BoardText(Board).ToLevel();
        level.Name = "Crossfire";
        // Both switches are set before the level is saved and the editor opened, so that the
        // editor comes up in its administrator's form.
        AppSettings.IsAdmin = LevelsManager.instance.IsEditorMode = true;
        LevelsManager.instance.SaveLevels([level]);

        editor.Open(level);
        editor.Choose(FigureTypes.Player);
        shots.Save(game, "LevelEditor.Administrator");
        editor.Click("ZoomTab");
        game.TypeInto("GridInput", "14");
        game.Press(Key.Enter);
        shots.Save(game, "LevelEditor.GridSize");

        editor.TestPlay();
        game.Click("AdminSaveBttn");
        shots.Save(game, "SaveLevelPopup");
        // Read only after the test play and the click on AdminSaveBttn; the walk counts on the
        // testing manager and its screenshot being there by then.
        using var image = Picture.Decode(TestingLevelManager.instance!.screenshotBytes!)!;
        shots.Save(image, "LevelImage");
    }

    private static void WalkDeveloperScenes(Shots shots)
    {
        using var game = shots.NewGame();
        game.OpenScene("TestScene");
        game.Click("BombActivate");
        shots.Save(game, "TestScene");
        game.OpenScene("TestObjectScene");
        // Runs eight seconds before the picture, where other shots make do with the default of
        // one.
        shots.Save(game, "TestObjectScene", afterSeconds: 8);
    }
}
