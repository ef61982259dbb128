/*
 * Fills the faces of a pack's tile, each method taking a face that is already placed and returning
 * it. Cover draws boards from the level list, while Progress and Rewards first call AddHeading and
 * then fill the area it returns. PackButtonTemplate builds all three, and PackButton decides which
 * is seen. The contents are set once from the arguments, so a level passed later shows only when
 * the face is built again.
 */
namespace Tandor.Game.Menus;

/// <summary>The three things that a pack's tile can show: a board of it, its levels, and its rewards.</summary>
internal static class PackFaces
{
    /// <summary>
    /// Gives the chips a first place only; ChipGrid chooses its own columns once the area has a
    /// size.
    /// </summary>
    private const int ChipsInRow = 5;
    private const float RewardPitch = 42;
    private const float RewardHeight = 56;

    /// <summary>
    /// The heading's row ends at 6 + 16 = 22, which leaves 4 above the area. HeadingGivesWay
    /// restores the same inset when a face grows high enough again.
    /// </summary>
    internal const float HeadingRoom = 26;

    /// <summary>The last board, since a pack's first ones are its plainest.</summary>
    public static Sprite? CoverOf(List<PlumoLevel> levels) => SelectLevel.GetLevelImage(levels.LastOrDefault()?.LevelId);

    /// <summary>The face is much wider than a board's picture, so two more boards show from behind it.</summary>
    public static SceneObject Cover(SceneObject face, List<PlumoLevel> levels)
    {
        face.AddFill(Theme.Well, LevelButtonTemplate.PictureRadius);
        // Of 12 levels the left board shows the tenth, the right one the eleventh and the front
        // one the last. In a short pack the index goes negative and yields null, so AddBackBoard
        // must accept a missing level.
        AddBackBoard(face.Child("LeftBoard").Span(0.02f, 0.14f, 0.5f, 0.86f), levels.ElementAtOrDefault(levels.Count - 3));
        AddBackBoard(face.Child("RightBoard").Span(0.5f, 0.14f, 0.98f, 0.86f), levels.ElementAtOrDefault(levels.Count - 2));
        var board = face.Child("Board").Span(0.16f, 0, 0.84f, 1);
        var cover = board.AddLevelPicture();
        cover.Sprite = CoverOf(levels);
        WholeBoard.Of(cover)!.Level = levels.LastOrDefault();
        cover.Owner.Parent!.Child("Rim").Fill().AddFill(Color.Clear, LevelButtonTemplate.PictureRadius).Rim = Theme.Rim;

        var play = face.Child("PlayBttn").Place(Anchor.BottomRight, -Theme.Gap, Theme.Gap, 32, 32);
        play.AddFill(Theme.Accent, 16).Rim = Theme.Text.WithAlpha(0.7f);
        play.Child("Icon").Centered(18, 18).AddIcon("play-solid", Theme.TextOnAccent);
        return face;
    }

    public static SceneObject Progress(SceneObject face, List<bool> passed)
    {
        var area = AddHeading(face, "sp_face_levels");
        foreach (var (index, isPassed) in passed.Index())
        {
            var chip = area.Child("Chip").InCell(index, ChipsInRow, 2).Child("Face").Fill(1);
            chip.AddFill(isPassed ? Theme.Accent : Theme.Raised, 6);
            chip.Child("Number").Fill(2).AddNumber(index + 1, color: isPassed ? Theme.TextOnAccent : Theme.SecondText);
        }

        // ChipGrid places every child of the area and skips its work while the size is unchanged.
        // The chips therefore go in first and nothing else may share the area, or it would take a
        // cell.
        area.Add<ChipGrid>();
        return face;
    }

    public static SceneObject Rewards(SceneObject face, RewardPack? rewards)
    {
        var area = AddHeading(face, "sp_face_rewards");
        // A null amount is not equal to 0, so unlimited figures stay while zero rewards drop out.
        // A pack without rewards is treated as a default RewardPack.
        var items = ItemsOf(rewards ?? new()).Where(item => item.Amount != 0).ToList();

        // In a small face the row shrinks as a whole.
        var row = area.Child("Rewards").Centered(Math.Max(1, items.Count) * RewardPitch, RewardHeight);
        row.Add<FitToParent>();
        foreach (var (index, (picture, amount)) in items.Index())
        {
            // Spreads the items evenly about the middle: two stand at -21 and 21, three at -42, 0
            // and 42.
            float x = (index - (items.Count - 1) / 2f) * RewardPitch;
            var item = row.Child("Reward").Place(Anchor.Center, x, 0, RewardPitch - 4, RewardHeight);
            item.Child("Picture").TopRow(0, 36).Add(new Image { Sprite = picture });
            item.Child("Amount").BottomRow(0, 16).AddNumber(amount, Theme.SmallSize + 1, Theme.Gold);
        }

        if (items.Count == 0)
            area.AddText("sp_face_noRewards", Theme.SmallSize, Theme.SecondText);
        return face;
    }

    /// <summary>A figure without an amount is granted without limit.</summary>
    private static IEnumerable<(Sprite Picture, int? Amount)> ItemsOf(RewardPack rewards) =>
    [
        (Sprite.Load("Ui/coin"), rewards.Coins),
        (Sprite.Load("Ui/cells"), rewards.EditorCells),
        .. rewards.figures.SelectMany(cell => cell.figures.Take(1))
            .Select(figure => (PictureOf(figure), figure.Count)),
    ];

    /// <summary>
    /// Looks in the catalog first, taking a missing special type as 0, and falls back to the
    /// general picture of the type when that yields nothing.
    /// </summary>
    private static Sprite PictureOf(UserFigures figure) =>
        FigureCatalog.All.FirstOrDefault(entry => (int)entry.Kind == figure.FigureType)?.PictureAt(figure.FigureSpecialType ?? 0)
            ?? FigurePictures.Of((FigureTypes)figure.FigureType);

    private static void AddBackBoard(SceneObject place, PlumoLevel? level)
    {
        var picture = place.AddLevelPicture();
        picture.Sprite = SelectLevel.GetLevelImage(level?.LevelId);
        WholeBoard.Of(picture)!.Level = level;
        picture.Owner.Parent!.Child("Shade").Fill().AddFill(Theme.Space.WithAlpha(0.5f), LevelButtonTemplate.PictureRadius).Rim = Theme.Rim;
    }

    /// <summary>
    /// The area must stay a direct child of the face, because HeadingGivesWay measures its parent's
    /// height. In a face 60 high, below its limit of 64, the heading is hidden and the area moves
    /// up into its room.
    /// </summary>
    private static SceneObject AddHeading(SceneObject face, string key)
    {
        face.AddFill(Theme.Well, LevelButtonTemplate.PictureRadius);
        var heading = face.Child("Heading").TopRow(6, 16, 12).AddText(key, Theme.SmallSize, Theme.SecondText).Owner;
        var area = face.Child("Area").Fill(Theme.Gap, HeadingRoom, Theme.Gap, Theme.Gap);
        area.Add(new HeadingGivesWay { heading = heading });
        return area;
    }
}
