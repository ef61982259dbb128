/*
 * Builds the level screen: a camera with the loader, a playfield holding the curtains and the win
 * popup, and a fixed panel at the right with counters, goals and buttons. The helpers return the
 * objects they make, and Build hands these to the GameScene component it adds to the camera last.
 * That component adds the handlers of the menu and share buttons in OnStart, and decides there
 * whether the admin buttons show.
 */
namespace Tandor.Game.Core;

public static class GameSceneTemplate
{
    /// <summary>
    /// Used both as the playfield's right inset and as the panel's width, so the two meet without a
    /// gap or an overlap.
    /// </summary>
    public const float PanelWidth = 124;

    private const int GoalSlots = 6;
    private const float CaptionHeight = 18;

    public static void Build()
    {
        var camera = Ui.CreateCamera().Owner;
        camera.Add<CameraShake>();

        // Made before the screen, so that the camera is fitted before a test play takes the level's picture.
        new SceneObject("Loader").Add<Loader>();

        var canvas = Ui.CreateCanvas();
        // The curtains and the win popup are children of this area, so they cover the board and
        // leave the panel in view.
        var playfield = canvas.Child("Playfield").Fill(0, 0, PanelWidth, 0);
        var (curtains, title) = CurtainsTemplate.Create(playfield);
        // Made after the curtains, which close behind it when a level is won.
        var winPopup = WinLevelPopupTemplate.Create(playfield);

        // The panel changes with a move or under the pointer, while the board beside it changes in every frame.
        var panel = canvas.Child("MenuPanel").RightColumn(0, PanelWidth);
        panel.Add<KeptLayer>();
        var layout = CreateSections(panel);
        var missions = CreateGoals(layout.Goals);
        // Shares the goals section with the missions. Only one of the two is shown at a time, and
        // GameScene switches between them.
        var community = CreateCommunityButtons(layout.Goals);
        var menuButtons = canvas.Add<MenuButtons>();

        // The parts above must exist by now, because the goal slots and the share button are
        // looked up among their children. The four button cells are still empty places, which
        // GameScene.OnStart turns into buttons.
        camera.Add(new GameScene
        {
            Canvas = canvas,
            MenuPanel = panel,
            curtainsA = curtains,
            curtainsLevelNumTxt = title,
            winPopupGO = winPopup,
            scoreText = CreateCounter(layout.Counters.Child("Score").Span(0, 0.5f, 1, 1), "score", "game_score", Theme.Gold),
            stepsText = CreateCounter(layout.Counters.Child("Steps").Span(0, 0, 1, 0.5f), "steps", "game_steps", Theme.Accent),
            missionsGrid = missions,
            menuMissionsSlots = [.. missions.GetAllBelow<MenuMission>()],
            userButtonsField = community,
            shareCodeBttn = community.Find("ShareCodeBttn")!.Require<Button>(),
            tipsBttnRT = Cell(layout.Buttons, "TipsBttn", 0, 0, rows: 2),
            replayBttnRT = Cell(layout.Buttons, "ReplayBttn", 1, 0, rows: 2),
            backBttnRT = Cell(layout.Buttons, "BackBttn", 0, 1, rows: 2),
            settingsBttnRT = Cell(layout.Buttons, "SettingsBttn", 1, 1, rows: 2),
            blockMenuImg = panel.Child("BlockMenu").Fill().SetActive(false).Add(new Panel { Color = Theme.Dim }).Owner,
            adminInfoBttn = CreateAdminButton(playfield, "AdminInfoBttn", 0, "shield", menuButtons.AdminInfo),
            adminPnlLvlBttns = CreateAdminButton(playfield, "AdminSaveBttn", 1, "save", menuButtons.SaveAdminLevel),
        });
    }

    private static MenuPanelLayout CreateSections(SceneObject panel)
    {
        // The glass reaches past the screen, so only its inner edge shows a rim.
        panel.Child("Glass").Fill(0, -Theme.Margin, -Theme.Margin, -Theme.Margin)
            .Add(new Panel { Color = Theme.Glass.WithAlpha(0.96f), Rim = Theme.Rim });
        // The sections are given no place here. The layout component receives all three, with the
        // caption height that the grids below also use.
        return panel.Add(new MenuPanelLayout
        {
            Counters = panel.Child("Counters"),
            Goals = panel.Child("Goals"),
            Buttons = panel.Child("Buttons"),
            CaptionHeight = CaptionHeight,
        });
    }

    /// <summary>
    /// Returns only the value label, since the icon and the caption stay as they are. The "0"
    /// stands until the first SetCounters or SetGoalsToDefault.
    /// </summary>
    private static Label CreateCounter(SceneObject place, string icon, string key, Color color)
    {
        var well = place.Child("Well").Fill(MenuPanelLayout.CellInset).AddWell();
        well.Child("Icon").Place(Anchor.Left, 8, 0, 20, 20).AddIcon(icon, color);

        var text = well.Child("Text").Place(Anchor.Right, -8, 0, 66, 32);
        text.Child("Caption").TopRow(0, 12).AddText(key, 8.5f, Theme.SecondText, Anchor.Right);
        var value = text.Child("Value").BottomRow(0, 21).AddLabel("0", 16, alignment: Anchor.Right);
        (value.Font, value.Wraps) = (Theme.EnglishFont, false);
        return value;
    }

    private static SceneObject CreateGoals(SceneObject section)
    {
        var missions = section.Child("Missions").Fill();
        var grid = AddCaptionedGrid(missions, "game_goals");
        // Slots fill row by row: slot 3 lands in column 1, row 1. Six slots take up the three rows
        // exactly, so a seventh would fall below the grid unless the row count grew too.
        for (int i = 0; i < GoalSlots; i++)
            MenuMissionTemplate.Create(Cell(grid, "GoalSlot", i % 2, i / 2, rows: 3));
        return missions;
    }

    private static SceneObject CreateCommunityButtons(SceneObject section)
    {
        // Hidden at first, and shown when the win popup opens on a player's level.
        var field = section.Child("UserButtons").Fill().SetActive(false);
        var grid = AddCaptionedGrid(field, "game_thisLevel");
        Cell(grid, "BestBttn", 0, 0, rows: 3).AddBttn("trophy", null, null).SetInProgressState();
        Cell(grid, "FavoriteBttn", 1, 0, rows: 3).AddBttn("star", null, null).SetInProgressState();

        // Spans both columns of the middle row, counted from the bottom as a third to two thirds.
        // Build finds it by this name, so the two must change together.
        var share = grid.Child("ShareCodeBttn").Span(0, 1 / 3f, 1, 2 / 3f, MenuPanelLayout.CellInset).AddCard();
        share.Child("Icon").Place(Anchor.Left, 8, 0, 20, 20).AddIcon("share", Theme.Accent);
        share.Child("Text").Fill(32, 4, 4, 4).AddText("game_shareCode", Theme.SmallSize);
        // Has no handler yet; GameScene.OnStart attaches one.
        share.AddButton();
        return field;
    }

    private static SceneObject AddCaptionedGrid(SceneObject section, string key)
    {
        // Starts 2 below the top and is 16 high, so it ends at 18, just where the grid begins.
        section.Child("Caption").TopRow(2, CaptionHeight - 2).AddText(key, 8.5f, Theme.SecondText);
        return section.Child("Grid").Fill(0, CaptionHeight, 0, 0);
    }

    /// <summary>One cell of a grid of two columns, counted from the top left.</summary>
    private static SceneObject Cell(SceneObject grid, string name, int column, int row, float rows) =>
        grid.Child(name).Span(column / 2f, 1 - (row + 1) / rows, (column + 1) / 2f, 1 - row / rows, MenuPanelLayout.CellInset);

    private static SceneObject CreateAdminButton(SceneObject playfield, string name, int row, string icon, Action action)
    {
        const float size = Theme.ControlHeight;
        // Rows go down from the top right corner: row 0 lies one gap below the edge, and row 1 a
        // button and a gap further down.
        var place = playfield.Child(name).Place(Anchor.TopRight, -Theme.Gap, -Theme.Gap - row * (size + Theme.Gap), size, size);
        // Hidden until GameScene.OnStart has checked for an admin.
        return place.AddBttn(icon, null, action).Owner.SetActive(false);
    }
}
