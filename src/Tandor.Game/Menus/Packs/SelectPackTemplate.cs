/*
 * Lays out the pack selection screen and hands its parts to a new SelectPack. Build makes the
 * header controls first, then the scroll whose content holds the two boxes, because the scene
 * takes them all as it is created. Buttons are made here without actions, and SelectPack gives
 * them their behaviour when it is created.
 */
namespace Tandor.Game.Menus;

public static class SelectPackTemplate
{
    private const float Sides = 32;

    /// <summary>
    /// The order sets the face numbers: "image" is face 1, "grid" face 2 and "gift" face 3, the
    /// numbers that SelectPack passes to its tiles.
    /// </summary>
    private static readonly string[] FaceIcons = ["image", "grid", "gift"];

    public static void Build()
    {
        var frame = new MenuFrame("sp_storylbl", MenuActions.GoToMainMenu);
        frame.HeaderPlace("TotalStars", MenuParts.StarTotalWidth).AddStarTotal();
        var favourites = frame.HeaderPlace("FavoriteBttn", Theme.ControlHeight).AddBttn("star", null, null);
        // As wide as the face buttons together, one ControlHeight each, so a new icon widens the
        // well by itself.
        var faces = frame.HeaderPlace("Faces", FaceIcons.Length * Theme.ControlHeight).AddWell();
        var toggle = frame.HeaderPlace("RegularBttn", 104, 40).AddBttn("forward-long", "sp_regularbttn", null);
        LayOutToggle(toggle);

        var scroll = frame.Body.Child("Scroll").Fill(Sides, 0, Sides, 0).AddScroll();
        frame.Canvas.Add(new SelectPack
        {
            Frame = frame,
            packNameText = frame.Title.Owner.Child("PackName").BottomRow(-9, 12)
                .AddLabel(size: Theme.SmallSize, color: Theme.SecondText, alignment: Anchor.Left),
            favoriteBttn = favourites,
            packTypeBtns = [.. FaceIcons.Select((icon, index) => CreateFaceBttn(faces, icon, index))],
            regularBttn = toggle,
            scrollRect = scroll,
            storyBox = scroll.Content.Child("StoryType_2").Add<LevelsPanels>(),
            regularBox = scroll.Content.Child("StoryType_1").Add<LevelsPanels>(),
            upBttn = frame.Body.Child("UpBttn").Place(Anchor.TopRight, -4, -8, 24, 24).AddBttn("up", null, null),
            downBttn = frame.Body.Child("DownBttn").Place(Anchor.BottomRight, -4, 8, 24, 24).AddBttn("down", null, null),
            emptyMessage = frame.Body.AddEmptyMessage("grid", "sp_empty", "sp_empty_advice"),
        });
    }

    private static void LayOutToggle(Bttn toggle)
    {
        var variant = toggle.variants[(int)BttnType.bttn256];
        // Label and icon split the button at 0.4 of its height, so the two shares must change
        // together.
        variant.Label.Owner.Span(0, 0.4f, 1, 1);
        variant.Icon.Owner.Span(0, 0, 1, 0.4f);
        variant.Icon.Color = Theme.Accent;
    }

    private static Bttn CreateFaceBttn(SceneObject faces, string icon, int index)
    {
        // The third icon has index 2, so it is named PackType3Btn and starts two ControlHeights
        // in.
        var bttn = faces.Child($"PackType{index + 1}Btn").LeftColumn(index * Theme.ControlHeight, Theme.ControlHeight)
            .AddBttn(icon, null, null, BttnStyle.Quiet);
        bttn.variants[(int)BttnType.bttn128].Icon.Color = Theme.Text;
        return bttn;
    }
}
