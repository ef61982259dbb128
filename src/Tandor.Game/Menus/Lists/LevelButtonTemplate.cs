namespace Tandor.Game.Menus;

public static class LevelButtonTemplate
{
    internal const float Inset = 4;
    private const float TitleHeight = 22;
    internal const float ResultsHeight = 20;

    /// <summary>The stars stand between the picture and the results, so that they hide no part of the board.</summary>
    private const float StarsHeight = 20;

    /// <summary>What the picture leaves above itself for the number, and below for the stars and results.</summary>
    internal const float TopRoom = TitleHeight + 2;
    internal const float BottomRoom = ResultsHeight + StarsHeight;

    /// <summary>The room at either end of the number's row, and what the stars take of it in a low tile.</summary>
    internal const float TitleSides = 8;
    internal const float StarsWidth = 3 * StarPitch + Theme.Gap;
    private const float StarPitch = 20;
    private const float ReadingSize = 8;
    internal const float PictureRadius = Theme.PanelRadius - Inset + 1;

    /// <summary>Makes a placed object, such as a cell of <see cref="TilePages"/>, an unfilled level tile.</summary>
    /// <param name="isNumbered">Whether the tile is titled by the level's number rather than its name.</param>
    public static LevelButton Dress(SceneObject tile, bool isNumbered = false)
    {
        var open = tile.Child("ActivePnl").Fill();
        open.AddTileGlass(rim: Color.Clear);
        var thumb = open.PicturePlace("Thumb").AddLevelPicture();
        var plain = open.PicturePlace("ImagePnl").AddFill(Theme.Well, PictureRadius);
        plain.BottomColor = Theme.Well;
        plain.Owner.Child("Plus").Centered(32, 32).AddIcon("plus");

        var results = open.Child("StarsTimePnl").Fill();
        var clock = open.Child("ClockPanel").Place(Anchor.BottomRight, -Inset, 4, 42, 12);
        var locked = CreateLockedFace(tile);
        var admin = tile.Child("AdminPnl").BottomRow(2, ResultsHeight, 8);
        var published = admin.Child("PublishedBttn").Place(Anchor.Right, 0, 0, 32, 18);

        var button = tile.Add(new LevelButton
        {
            button = tile.AddButton(),
            activePnl = open,
            unactivePnl = locked.Face,
            adminPnl = admin,
            thumbActiveImg = thumb,
            thumbUnactiveImg = locked.Picture,
            imagePnl = plain,
            levelNumTxt = AddTitle(open, Theme.Text),
            lockedNumTxt = AddTitle(locked.Face, Theme.SecondText),
            scoresTxt = results.Child("Score").Place(Anchor.BottomLeft, 8, 4, 44, 12).AddReading("score", ReadingSize),
            stepsTxt = results.Child("Steps").Place(Anchor.Bottom, 3, 4, 32, 12).AddReading("steps", ReadingSize),
            clockTxt = clock.AddReading("clock", ReadingSize),
            frame = AddRim(open.Child("Frame"), Theme.Rim, 1),
            activeFrame = CreateActiveFrame(open),
            starsTimePnl = results,
            clockPanel = clock,
            stars = [.. Enumerable.Range(0, 3).Select(index => CreateStar(results, index))],
            hintSteps = admin.Child("HintSteps").Place(Anchor.Left, 0, 0, 14, 14).AddIcon("steps"),
            hintScores = admin.Child("HintScores").Place(Anchor.Left, 20, 0, 14, 14).AddIcon("score"),
            publishedBttn = published.AddWell().AddButton(),
            publishedBttnImg = published.Child("Icon").Fill(2).AddIcon("eye"),
        });
        if (!isNumbered)
            return button;

        tile.Add(new LowTile
        {
            pictures = [thumb.Owner.Parent!.Parent!, plain.Owner],
            lockedPicture = locked.Picture.Owner.Parent!.Parent!,
            titles = [button.levelNumTxt, button.lockedNumTxt],
            stars = [.. button.stars.Select(star => star.Owner.Parent!)],
            play = button.activeFrame.Find("Play")!,
        });
        return button;
    }

    /// <summary>
    /// The picture of a board, whole and as large as the place allows. While it has no sprite, a drawn board shows
    /// through from behind.
    /// </summary>
    public static Image AddLevelPicture(this SceneObject place)
    {
        var frame = place.Child("Frame").Fill();
        frame.Add(new Image { Sprite = Sprite.Load("Ui/no-board"), Covers = true, Radius = PictureRadius });
        var picture = frame.Child("Picture").Fill().Add(new Image { Covers = true, Radius = PictureRadius });
        place.Add(new WholeBoard { frame = frame, picture = picture });
        return picture;
    }

    private static SceneObject PicturePlace(this SceneObject face, string name) =>
        face.Child(name).Fill(Inset, TopRoom, Inset, BottomRoom);

    private static Label AddTitle(SceneObject face, Color color)
    {
        var title = face.Child("LevelNumTxt").TopRow(2, TitleHeight, TitleSides).AddLabel(color: color);
        (title.Font, title.Wraps) = (Theme.EnglishFont, false);
        return title;
    }

    private static Image CreateStar(SceneObject results, int index)
    {
        var pad = PlaceStar(results.Child($"PadStar{index + 1}"), index, isLow: false);
        pad.AddImage("Ui/star-empty");
        return pad.Child($"Star{index + 1}").Fill().AddImage("Ui/star");
    }

    /// <summary>The stars stand in a row of their own above the results, or in a low tile at the end of the number's row.</summary>
    internal static SceneObject PlaceStar(SceneObject pad, int index, bool isLow)
    {
        float size = index == 1 ? StarsHeight : StarsHeight - 3;
        return isLow
            ? pad.Place(Anchor.TopRight, -TitleSides - (2 - index) * StarPitch - (StarsHeight - size) / 2, -2 - (StarsHeight - size) / 2, size, size)
            : pad.Place(Anchor.Bottom, (index - 1) * StarPitch, ResultsHeight - 2, size, size);
    }

    internal static void PlaceTitle(Label title, bool isLow)
    {
        title.Owner.TopRow(2, TitleHeight, TitleSides);
        if (isLow)
            title.Owner.Rect.OffsetMax -= new Vector2(StarsWidth, 0);
        title.Alignment = isLow ? Anchor.Left : Anchor.Center;
    }

    internal static SceneObject PlacePlay(SceneObject play, bool isLow) =>
        play.Place(Anchor.Bottom, 0, isLow ? 2 : 6, 56, isLow ? ResultsHeight - 4 : ResultsHeight + StarsHeight - 12);

    private static SceneObject AddRim(SceneObject item, Color color, float width)
    {
        var rim = item.Fill().AddFill(Color.Clear, Theme.PanelRadius);
        (rim.Rim, rim.RimWidth) = (color, width);
        return item;
    }

    private static SceneObject CreateActiveFrame(SceneObject open)
    {
        var frame = AddRim(open.Child("ActiveFrame"), Theme.Accent, 1.5f);
        var play = PlacePlay(frame.Child("Play"), isLow: false);
        play.AddFill(Theme.Accent, 13).Rim = Theme.Text.WithAlpha(0.7f);
        play.Child("Icon").Centered(16, 16).AddIcon("play-solid", Theme.TextOnAccent);
        return frame;
    }

    private static (SceneObject Face, Image Picture) CreateLockedFace(SceneObject tile)
    {
        var face = tile.Child("UnactivePnl").Fill().AddGlass();
        var picture = face.PicturePlace("Thumb").AddLevelPicture();
        var frame = picture.Owner.Parent!;
        picture.IsGrey = frame.Require<Image>().IsGrey = true;
        var shade = frame.Child("Shade").Fill();
        shade.AddFill(Color.Hex(0x0B1030, 0.62f), PictureRadius);
        shade.Child("Lock").Centered(26, 26).AddIcon("lock", Theme.SecondText);
        return (face, picture);
    }
}
