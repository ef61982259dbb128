/*
 * Assembles a pack's tile: a window with three stacked faces above a strip of details, and a lock
 * and an in-progress notice that start hidden. Dress works out which levels are passed and gives
 * that to both the progress face and the meter. The texts, brains and kind markers are left blank
 * or hidden until PackButton.Init fills them. PackButton's SetState, SetLocked and SetHidden then
 * only switch the prepared parts on and off.
 */
namespace Tandor.Game.Menus;

public static class PackButtonTemplate
{
    private const float Inset = 4;
    private const float DetailsHeight = 56;
    private const int MostBrains = 5;
    /// <summary>
    /// PackButton.Init uses this as well, to start the date right of the brains on show: three
    /// brains push it to 48 plus the gap.
    /// </summary>
    internal const float BrainPitch = 16;
    private const float NoticeHeight = 24;
    private const float NoticeRoom = NoticeHeight + 2 * Theme.Gap;

    /// <summary>Makes a placed object a pack's tile that shows its first face.</summary>
    public static PackButton Dress(SceneObject tile, PlumoPack pack, List<PlumoLevel> levels, List<UserLevelData> results)
    {
        tile.AddTileGlass();
        var window = tile.Child("Window").Fill(Inset, Inset, Inset, DetailsHeight);
        // One flag per level, in level order. A single result row with the level's id is enough to
        // pass it, and without results every flag is false.
        var passed = levels.ConvertAll(level => results.Exists(row => row.LevelId == level.LevelId));
        // The order is fixed by PackButton.SetState, which shows the face whose index plus one it
        // is given. Just the first starts active.
        SceneObject[] faces =
        [
            PackFaces.Cover(window.Child("State1").Fill(), levels),
            PackFaces.Progress(window.Child("State2").Fill().SetActive(false), passed),
            PackFaces.Rewards(window.Child("State3").Fill().SetActive(false), pack.Rewards),
        ];

        var details = tile.Child("Details").BottomRow(0, DetailsHeight, 12);
        AddMeter(details, passed);
        var date = details.Child("DateCreated").BottomRow(8, 14);
        details.Child("StarsImg").Place(Anchor.TopRight, -32, -13, 16, 16).AddImage("Ui/star");
        return tile.Add(new PackButton
        {
            button = tile.AddButton(),
            States = faces,
            details = details,
            // Room for two lines of a long name in a narrow tile, between the meter and the difficulty.
            Title = details.Child("Title").Fill(20, 8, 52, 22).AddLabel(size: Theme.BodySize + 1, alignment: Anchor.Left),
            Stars = details.Child("Stars").Place(Anchor.TopRight, 0, -12, 29, 18)
                .AddNumber(color: Theme.Gold, alignment: Anchor.Left),
            DateCreated = date.AddLabel(size: Theme.SmallSize - 1, color: Theme.SecondText, alignment: Anchor.Right),
            brainImgs = [.. Enumerable.Range(0, MostBrains).Select(index => CreateBrain(details, index))],
            StoryType1 = CreateKindMarker(details, "StoryType1", "book", Theme.Peach),
            StoryType2 = CreateKindMarker(details, "StoryType2", "sparkle", Theme.Violet),
            InProgress = CreateNotice(window.Child("InProgress").Fill(), "hammer", Theme.Amber, "pu_inProgress_title"),
            Lock = CreateLock(tile.Child("Lock").Fill(2), levels),
        });
    }

    /// <summary>How much of the pack is passed.</summary>
    private static void AddMeter(SceneObject details, List<bool> passed)
    {
        // The floor of 1 keeps a pack without levels at a share of 0 instead of dividing zero by
        // zero. 3 passed of 12 give 0.25.
        float share = (float)passed.Count(isPassed => isPassed) / Math.Max(1, passed.Count);
        var meter = details.Child("Meter").TopRow(4, 3);
        meter.AddFill(Theme.Well, 1.5f);
        // The colour turns to mint only at a share of exactly 1, when no level is left.
        meter.Child("Passed").Span(0, 0, share, 1).AddFill(share < 1 ? Theme.Accent : Theme.Mint, 1.5f);
    }

    private static Image CreateBrain(SceneObject details, int index) =>
        details.Child($"Brain{index + 1}").Place(Anchor.BottomLeft, index * BrainPitch, 8, BrainPitch - 2, BrainPitch - 2).SetActive(false).Add<Image>();

    /// <summary>
    /// Both markers take the same spot, so no more than one may be active. PackButton.Init chooses
    /// it by the pack's story type.
    /// </summary>
    private static SceneObject CreateKindMarker(SceneObject details, string name, string icon, Color color) =>
        details.Child(name).Place(Anchor.TopLeft, 0, -14, 15, 15).SetActive(false).AddIcon(icon, color).Owner;

    /// <summary>The board stands above the notice, as it does at 4:3, so that the notice covers none of it.</summary>
    private static SceneObject CreateLock(SceneObject place, List<PlumoLevel> levels)
    {
        var picture = place.Child("Board").Fill(0, 0, 0, NoticeRoom).AddLevelPicture();
        picture.Sprite = PackFaces.CoverOf(levels);
        WholeBoard.Of(picture)!.Level = levels.LastOrDefault();
        picture.IsGrey = picture.Owner.Parent!.Require<Image>().IsGrey = true;
        // The board ends NoticeRoom above the bottom of the place, so its middle lies half of that
        // above the place's middle. This lift centres the emblem on the board.
        return CreateNotice(place, "lock", Theme.SecondText, "sp_locked", lift: NoticeRoom / 2);
    }

    /// <param name="lift">How far above the middle of the place the emblem stands.</param>
    private static SceneObject CreateNotice(SceneObject place, string icon, Color color, string key, float lift = 14)
    {
        place.Child("Shade").Fill().AddFill(Color.Hex(0x0B1030, 0.72f), LevelButtonTemplate.PictureRadius);
        place.Child("Emblem").Place(Anchor.Center, 0, lift, 48, 48).AddMedallion(icon, color);
        var plate = place.Child("Plate").BottomRow(Theme.Gap, NoticeHeight, Theme.Gap).AddFill(Theme.Space, Theme.ControlRadius).Owner;
        plate.Child("Text").Fill(4, 2, 4, 2).AddText(key, Theme.SmallSize + 1, color);
        return place.SetActive(false);
    }
}
