/*
 * Lays out the credits screen and the two panels that open over it. Build makes the card with the
 * logo, motto, figures and version, and hands an empty button column to CreditsScene. That
 * component calls CreateBttn for each entry it shows when it starts, and its About and Sthx
 * actions call the panel methods. Both panels begin with OpenPanel, which supplies the title and
 * the way back.
 */
namespace Tandor.Game.Menus;

public static class CreditsSceneTemplate
{
    private const float RowPitch = 44;

    private static readonly FigureTypes[] Parade =
    [
        FigureTypes.Arrow, FigureTypes.Crystal, FigureTypes.Teleport, FigureTypes.Player,
        FigureTypes.Exit, FigureTypes.Bomb, FigureTypes.IceBrick,
    ];

    public static void Build()
    {
        var frame = new MenuFrame("cs_title", MenuActions.GoToMainMenu);
        var card = frame.Body.Child("Card").Place(Anchor.Center, 0, 8, 680, 256).AddGlass();
        var game = card.Child("Game").LeftColumn(20, 380);
        game.Child("Logo").TopRow(20, 108).AddImage("Ui/logo");
        game.Child("Motto").TopRow(132, 20).AddText("cs_motto", color: Theme.SecondText);
        AddParade(game.Child("Parade").TopRow(164, 40));
        game.Child("Version").BottomRow(Theme.Margin, 16)
            .AddLabel(LocalizationManager.Format("cs_version", Platform.AppVersion), Theme.SmallSize, Theme.SecondText);
        card.Child("Divider").LeftColumn(420, 1, 24).AddFill(Theme.Rim);

        frame.Canvas.Add(new CreditsScene { Frame = frame, buttons = card.Child("Buttons").RightColumn(20, 220) });
    }

    /// <summary>One of a column of buttons that stands in the middle of its parent.</summary>
    internal static Bttn CreateBttn(SceneObject place, int index, int count, string key, bool isLink)
    {
        // The pitch shrinks when the column is too low for the count, which must be above zero.
        // Six buttons in a column 256 high get less than 43 each instead of RowPitch plus the gap.
        float pitch = Math.Min(RowPitch + Theme.Gap, (place.Parent!.Rect.Height - Theme.Margin) / count);
        // Offsets are counted from the middle: of six buttons, the first stands 2.5 pitches above
        // it and the last 2.5 below. The gap comes off each button's height.
        place.Place(Anchor.Center, 0, ((count - 1) / 2f - index) * pitch, place.Parent.Rect.Width, pitch - Theme.Gap);
        var bttn = place.AddBttn(isLink ? "link" : null, key, null);
        if (isLink)
            bttn.SetIconToRight();
        return bttn;
    }

    internal static void OpenAboutPanel()
    {
        var panel = OpenPanel("AboutGamePanel", "cs_aboutBttn");
        // The glow and the picture share a centre, 80 from the left edge: -4 + 168 / 2 and 28 +
        // 104 / 2. Move them together.
        panel.Child("Glow").Place(Anchor.Left, -4, -8, 168, 168).AddGlow(Theme.Peach.WithAlpha(0.25f));
        panel.Child("Plumo").Place(Anchor.Left, 28, -8, 104, 104).AddImage("Figures/plumo");
        panel.Child("Text").Fill(152, PopupFrame.TitleHeight + 4, 28, 24)
            .AddText("cs_about", Theme.BodySize - 1, alignment: Anchor.Left);
    }

    internal static void OpenThanksPanel()
    {
        var panel = OpenPanel("SpecialThanksPanel", "cs_sthxBttn");
        panel.Child("Players").TopRow(PopupFrame.TitleHeight + 4, 56, 40).AddText("cs_thanks_players", Theme.BodySize - 1);
        var projects = panel.Child("Projects").Fill(24, 116, 24, 24).AddWell();
        projects.Child("Heading").TopRow(12, 20, Theme.Margin).AddText("cs_thanks_projects", Theme.SmallSize + 1, Theme.Accent);
        projects.Child("Names").Fill(20, 36, 20, 12).AddText("cs_thanks_names", Theme.SmallSize + 1, Theme.SecondText);
    }

    /// <summary>
    /// Returns the panel for the caller to fill; content has to start below PopupFrame.TitleHeight
    /// to clear the title. The back button destroys the whole popup, not just the panel.
    /// </summary>
    private static SceneObject OpenPanel(string name, string titleKey)
    {
        var frame = PopupFrame.Create(name, 560, 280);
        frame.AddTitle(titleKey);
        frame.Panel.Child("BackBttn").Place(Anchor.TopLeft, 8, -8, 28, 28).AddBttn("back", null, frame.Owner.Destroy).TakingBackKeys();
        return frame.Panel;
    }

    private static void AddParade(SceneObject row)
    {
        foreach (var (index, kind) in Parade.Index())
        {
            // With seven figures the offsets run from -3 * 44 to 3 * 44, leaving 8 between
            // pictures 36 wide. The halved length is a whole number, so only an odd count stays
            // centred.
            row.Child(kind.ToString()).Place(Anchor.Center, (index - Parade.Length / 2) * 44, 0, 36, 36)
                .Add(new Image { Sprite = FigurePictures.Of(kind, kind is FigureTypes.Arrow or FigureTypes.Teleport ? 1 : 0) });
        }
    }
}
