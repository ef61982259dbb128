/*
 * Builds the main menu's objects in code and hands them to a new MainMenu. Build lays out the
 * camera, the canvas, the logo and the rows, then fills the controller's required members through
 * the button helpers and LogoTemplate. The buttons are made without actions, which
 * MainMenu.BindButtons attaches when the scene starts.
 */
namespace Tandor.Game.Menus;

public static class MainMenuTemplate
{
    private const float ToolSize = 36;
    private const float PlaySize = 88;

    public static void Build()
    {
        // The controller goes onto this same object below, because PlayLogo looks for the
        // CameraZoom on its own owner.
        var camera = Ui.CreateCamera().Owner.Add<CameraZoom>().Owner;
        var canvas = Ui.CreateCanvas();
        var logo = canvas.Child("Logo").Span(0.21f, 0.55f, 0.79f, 0.93f).AddImage("Ui/logo");
        // The second and fourth values are equal, so the row is a line without height, and its
        // buttons are placed around its centre.
        var centerRow = canvas.Child("CenterRow").Span(0, 0.37f, 1, 0.37f);
        var footer = canvas.Child("Footer").BottomRow(Theme.Margin, ToolSize, Theme.Margin);
        // Both rows cover the whole footer and differ in the side that their buttons hold on to.
        // LogoTemplate fades them together through the footer.
        var (leftRow, rightRow) = (footer.Child("LeftRow").Fill(), footer.Child("RightRow").Fill());

        camera.Add(new MainMenu
        {
            canvas = canvas,
            rows = [leftRow, centerRow, rightRow],
            logo = logo,
            LogoAnimator = LogoTemplate.Animate(logo.Owner, centerRow, footer),
            logoSmoke = LogoTemplate.CreateSmoke(),
            playBttn = CreatePlayBttn(centerRow),
            editorBttn = CreateWideBttn(centerRow, "EditorBttn", -1, "edit", "mm_editorbttn"),
            userLevelsBttn = CreateWideBttn(centerRow, "UserLevelsBttn", 1, "users", "mm_userlevelsbttn"),
            settingsBttn = CreateTool(leftRow, "SettingsBttn", Anchor.Left, 0, "settings"),
            langBttn = CreateTool(leftRow, "LangBttn", Anchor.Left, 1, "language-en"),
            fullScreenBttn = CreateTool(leftRow, "FullScreenBttn", Anchor.Left, 2, "fullscreen"),
            newsBttn = CreateTool(rightRow, "NewsBttn", Anchor.Right, -1, "news"),
            infoBttn = CreateTool(rightRow, "InfoBttn", Anchor.Right, 0, "info"),
            login = new LoginPanels(footer),
            admin = new AdminPanel(canvas),
        });
    }

    /// <summary>
    /// Places count from the given side in steps of ToolSize plus the gap. On the right they run
    /// negative: 0 is at the edge and -1 is one step inwards.
    /// </summary>
    private static Bttn CreateTool(SceneObject row, string name, Vector2 side, int place, string icon) =>
        row.Child(name).Place(side, place * (ToolSize + Theme.Gap), 0, ToolSize, ToolSize).AddBttn(icon, null, null);

    /// <summary>
    /// A side of -1 or 1 puts the centre 148 from the middle. Half the width is 76, so the inner
    /// edge is at 72, which leaves 28 to the play button's edge at 44.
    /// </summary>
    private static Bttn CreateWideBttn(SceneObject row, string name, int side, string icon, string key) =>
        row.Child(name).Place(Anchor.Center, side * 148, 0, 152, 56).AddBttn(icon, key, null);

    /// <summary>A round button that sends out a slow ripple.</summary>
    private static Bttn CreatePlayBttn(SceneObject row)
    {
        row.Child("Glow").Centered(2.2f * PlaySize, 2.2f * PlaySize).AddGlow(Theme.Accent.WithAlpha(0.35f));
        // A sibling of the button and not its child, so scaling it leaves the button alone. It
        // grows from 88 to 132 and has faded out by the end, which hides the jump back when the
        // loop restarts.
        var ripple = row.Child("Ripple").Centered(PlaySize, PlaySize);
        ripple.AddFill(Color.Clear, PlaySize).Rim = Theme.Accent;
        ripple.Add<Animator>().State("Ripple", 2.6f).Looping()
            .Tween(scale => ripple.Scaled(scale), 1, 1.5f, Ease.Out)
            .Tween(value => ripple.Opacity = value, 0.9f, 0, Ease.Out);

        var bttn = row.Child("PlayBttn").Centered(PlaySize, PlaySize).AddBttn("play-solid", null, null, BttnStyle.Primary);
        // AddBttn makes the panels itself, so they are rounded afterwards. The radius of 88 is
        // beyond half the side, 44, at which a square becomes a circle.
        foreach (var panel in bttn.Owner.GetAllBelow<Panel>())
            panel.Radius = PlaySize;
        return bttn;
    }
}
