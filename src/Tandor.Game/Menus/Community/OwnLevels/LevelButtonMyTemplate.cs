/*
 * Builds the parts of an own-level tile and wires them into a LevelButtonMy. A green face for a
 * new level and a blue one for a stored level fill the same tile, and the blue face holds title,
 * picture and footer. No action is attached here, so InitBttn must follow to set them and to
 * choose the face and panels.
 */
namespace Tandor.Game.Menus;

public static class LevelButtonMyTemplate
{
    private const float Inset = 6;
    private const float TitleHeight = 22;
    private const float FooterHeight = 24;
    private const float DeleteWidth = 28;

    /// <summary>Makes a placed object a tile.</summary>
    public static LevelButtonMy Dress(SceneObject tile)
    {
        var green = tile.Child("GreenFrame").Fill().AddTileGlass(Theme.Mint.WithAlpha(0.8f)).Owner;
        var blue = tile.Child("BlueFrame").Fill().AddTileGlass().Owner;
        // Wrapping is turned off because the row has the height of a single line.
        var title = blue.Child("LevelNumTxt").TopRow(2, TitleHeight, 8).AddLabel(size: Theme.SmallSize + 1);
        (title.Font, title.Wraps) = (Theme.EnglishFont, false);

        // The insets clear the rows around the picture: 22 + 2 = 24 above for the title, and 24 +
        // 2 * 6 = 36 below, which is the footer with a gap of 6 on either side.
        var picture = blue.Child("Thumb").Fill(Inset, TitleHeight + 2, Inset, FooterHeight + 2 * Inset).AddLevelPicture();
        var footer = blue.Child("Footer").BottomRow(Inset, FooterHeight, Inset);
        // Both panels take the same space, 32 from the left, which leaves a gap of 4 beside the
        // delete button. They may overlap since ShowState shows at most one of them.
        var uploaded = footer.Child("UploadedPanel").Fill(DeleteWidth + 4, 0, 0, 0);
        var local = footer.Child("UnUploadedPanel").Fill(DeleteWidth + 4, 0, 0, 0);
        return tile.Add(new LevelButtonMy
        {
            levelNumTxt = title,
            thumbImg = picture,
            blueFrameGO = blue,
            greenFrameGO = green,
            button = tile.AddButton(),
            deleteButton = footer.Child("DeleteBttn").LeftColumn(0, DeleteWidth).AddBttn("trash", null, null),
            uploadButton = AddAction(local.Child("UploadBttn"), "upload", "ml_upload", BttnStyle.Primary),
            codeButton = AddAction(uploaded.Child("CodeBttn"), "share", "ml_code", BttnStyle.Normal),
            NewLevelPanel = CreateNewLevelPanel(green),
            UploadedPanel = uploaded,
            UnUploadedPanel = local,
            DraftMark = CreateDraftMark(local),
        });
    }

    private static Bttn AddAction(SceneObject place, string icon, string key, BttnStyle style)
    {
        var bttn = place.Fill().AddBttn(icon, key, null, style);
        // Each variant has its own label, so all are set to the small size; IconGivesWay then
        // measures the words against the room they have.
        foreach (var variant in bttn.variants)
            variant.Label.FontSize = Theme.SmallSize;
        place.Add(new IconGivesWay { bttn = bttn });
        return bttn;
    }

    private static SceneObject CreateNewLevelPanel(SceneObject face)
    {
        var panel = face.Child("NewLevelPanel").Fill();
        var emblem = panel.Child("Emblem").Place(Anchor.Center, 0, 14, 52, 52).AddMedallion("plus", Theme.Mint);
        emblem.Add<Animator>().State("Breathe", 2.4f).Looping().Animate(t => emblem.Scaled(1 + 0.04f * Maths.Wave(t)));
        panel.Child("Text").Place(Anchor.Center, 0, -34, 116, 24).AddText("ml_new");
        return panel;
    }

    /// <summary>
    /// Fills the local panel, where the upload button also lies, and so relies on ShowState to show
    /// only one of the two. The icon ends at 8 + 13 = 21 and the text starts at 26.
    /// </summary>
    private static SceneObject CreateDraftMark(SceneObject panel)
    {
        var mark = panel.Child("Draft").Fill();
        mark.Child("Icon").LeftColumn(8, 13).AddIcon("edit", Theme.Amber);
        mark.Child("Text").Fill(26, 0, 0, 0).AddText("ml_draft", Theme.SmallSize, Theme.Amber, Anchor.Left);
        return mark;
    }
}
