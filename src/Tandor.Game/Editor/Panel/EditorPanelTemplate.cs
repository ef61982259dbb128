/*
 * Builds the editor's menu column on the right of the canvas and returns its EditorPanel with the
 * widgets filled in. Create stacks a tab bar, a hidden strip, a scrolling list and a command bar,
 * then hands the list and the strip to the page classes, which hang their own widgets in them. The
 * sizes here are shared with EditorPanel, which uses them again when the strip changes height. The
 * column's width follows from PaletteColumns, and so from the canvas size at the time it is read.
 */
namespace Tandor.Game.Editor;

public static class EditorPanelTemplate
{
    /// <summary>The panel's room on either side of its tiles.</summary>
    public const float Inset = 8;

    /// <summary>
    /// A wide screen gives the palette two rows of eight, as long as the field beside it keeps nearly all its height.
    /// </summary>
    private const float WideFieldShare = 0.95f;
    /// <summary>
    /// Holds one row of tiles from 4 to 44 and the 18-high caption below it, with 2 left at the
    /// bottom.
    /// </summary>
    public const float TabBarHeight = 64;
    /// <summary>
    /// Strip pages start this far down, and ShowStripFor adds it to the tile rows: four variants
    /// need 20 + 40 = 60, eight need 100.
    /// </summary>
    public const float StripCaptionHeight = 20;
    public const float CommandBarHeight = 48;
    public const float NoteSize = 8.5f;
    public const float HelpSize = 32;

    /// <summary>How far the help button reaches into the screen from its top-left corner.</summary>
    public const float HelpReach = Theme.Gap + HelpSize;

    /// <summary>
    /// The order must match EditorPanel's Tab enum and its list of openers, because both are paired
    /// with these tabs by position.
    /// </summary>
    private static readonly (string Name, string Icon)[] Tabs =
        [("FiguresTab", "grid"), ("MissionsTab", "flag"), ("HintsTab", "hint"), ("ZoomTab", "move")];

    public static int PaletteColumns
    {
        get
        {
            float fieldSide = Canvas.Height - 2 * Theme.Margin;
            // The width left for the field once the eight-column panel, the help button and the
            // gaps are taken off. The wide layout is tested even if the narrow one is showing, so
            // the answer doesn't depend on the current state.
            float beside = Canvas.Width - WidthFor(Tiles.WidePerRow) - HelpReach - Theme.Gap - Theme.Margin;
            return beside >= fieldSide * WideFieldShare ? Tiles.WidePerRow : Tiles.PerRow;
        }
    }

    public static float Width => WidthFor(PaletteColumns);

    public static EditorPanel Create(SceneObject canvas)
    {
        var root = canvas.Child("MenuPanel").RightColumn(0, Width);
        root.Add<KeptLayer>();

        // The glass reaches past the screen, so only its inner edge shows a rim.
        root.Child("Glass").Fill(0, -Theme.Margin, -Theme.Margin, -Theme.Margin).AddGlass().Require<Panel>().Alpha = 0.97f;

        var tabBar = root.Child("ItemsPanel").TopRow(0, TabBarHeight);
        var tabRow = Tiles.AddGrid(tabBar, "Tabs", 4, Tabs.Length).Owner;
        var strip = CreateStrip(root);
        // These are the same bounds that SetStripHeight gives the list when the strip's height is
        // 0.
        var list = root.Child("ObjectsPanel").Fill(0, TabBarHeight, 0, CommandBarHeight).AddScroll();
        var commands = root.Child("BttnsPanel").BottomRow(0, CommandBarHeight);
        AddRule(commands.Child("Rule").TopRow(0, 1));

        // The initializer runs in full before Add receives the panel, so OnCreate finds the tabs
        // and pages it binds. The help button hangs on the canvas rather than on the column, since
        // it stands in the opposite corner.
        return root.Add(new EditorPanel
        {
            canvas = canvas,
            menuPanel = root,
            tabs = [.. Tabs.Select(tab => CreateTab(tabRow, tab.Name, tab.Icon))],
            tabFrame = Tiles.CreateFrame(root, "TabFrame"),
            choiceText = AddCaption(tabBar.Child("Choice").BottomRow(2, 18, Theme.Gap), Theme.BodySize, Theme.Text),
            ActionsPanel = strip,
            stripText =
                AddCaption(strip.Child("Caption").TopRow(2, StripCaptionHeight - 4, Theme.Gap), NoteSize, Theme.SecondText),
            editorFrameFigs = Tiles.CreateFrame(root, "EditorFrameFigs"),
            ScrollbarFigures = list,
            palette = new PalettePage(list.Content, strip),
            goals = new GoalsPage(list.Content),
            hints = new HintsPage(list.Content, strip),
            tools = new ToolsPage(list.Content),
            actions = new ActionsPage(list.Content, strip, root),
            backBttn = commands.Child("BackBttn").LeftColumn(10, 32, Theme.Gap).AddBttn("back", null, null).TakingBackKeys(),
            deleteBttn = commands.Child("DeleteBttn").LeftColumn(46, 32, Theme.Gap)
                .AddBttn("trash", null, null, BttnStyle.Danger),
            testBttn = commands.Child("TestBttn").RightColumn(10, 84, Theme.Gap)
                .AddBttn("play", "editor_test", null, BttnStyle.Primary),
            helpBttn = canvas.Child("HelpBttn").Place(Anchor.TopLeft, Theme.Gap, -Theme.Gap, HelpSize, HelpSize).AddBttn("info", null, null),
        });
    }

    /// <summary>A hidden page of the scrolling list.</summary>
    public static SceneObject AddPage(SceneObject list, string name, float height) =>
        list.Child(name).TopRow(0, height).SetActive(false);

    /// <summary>A few lines of explanation on a page.</summary>
    public static LocalizedText AddNote(SceneObject page, float below, float height, string key = "")
    {
        var note = page.Child("Note").TopRow(below, height, 12);
        note.AddLabel(null, NoteSize, Theme.SecondText, Anchor.Top);
        return note.Add(new LocalizedText { key = key });
    }

    public static LocalizedText AddCaption(SceneObject place, float size, Color color)
    {
        // The rows that hold captions are only one line high, so a long text must not wrap.
        place.AddLabel(null, size, color).Wraps = false;
        return place.Add<LocalizedText>();
    }

    /// <summary>
    /// Four columns take 4 * 40 + 16 = 176, eight take 336.
    /// </summary>
    private static float WidthFor(int columns) => columns * Tiles.Pitch + 2 * Inset;

    private static SceneObject CreateTab(SceneObject row, string name, string icon)
    {
        var tab = Tiles.Add(row, name);
        // The Panel comes from the well that Tiles.Add puts on each tile; here it is recoloured
        // and loses its rim.
        var body = tab.Require<Panel>();
        (body.Color, body.Rim) = (Theme.Raised, Color.Clear);
        tab.Child("Icon").Fill(Tiles.IconInset).AddIcon(icon);
        return tab;
    }

    private static SceneObject CreateStrip(SceneObject root)
    {
        // The strip stays hidden until SetStripHeight gives it a height above 0.
        var strip = root.Child("ActionsPanel").SetActive(false);
        strip.Child("Back").Fill(4, 0, 4, -1).AddFill(Theme.Raised, Theme.ControlRadius);
        return strip;
    }

    private static void AddRule(SceneObject place) => place.AddFill(Theme.Rim.WithAlpha(0.25f));
}
