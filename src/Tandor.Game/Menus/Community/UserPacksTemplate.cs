/*
 * Builds the community hub: a header with the star total and three buttons still in progress,
 * above a stage of limited height. The stage holds a row of category cards and, below it, a row
 * with the share code card and the placeholder pack tiles. Column cuts both rows into equal
 * shares, so the code card lines up under the first category. UserPacks receives the category and
 * code buttons and gives them their actions when it starts.
 */
namespace Tandor.Game.Menus;

public static class UserPacksTemplate
{
    private const float TallestStage = 340;
    private const float BottomRowHeight = 96;
    private const float HalfGap = 6;
    private const int PackTiles = 4;

    private static readonly UserLevelsType[] Categories =
        [UserLevelsType.Newest, UserLevelsType.TopRated, UserLevelsType.Popular];

    private static readonly (string Name, string Icon)[] ComingBttns =
        [("MyPacksBttn", "grid"), ("FavoritesBttn", "star"), ("SearchBttn", "search")];

    public static void Build()
    {
        var frame = new MenuFrame("up_title", MenuActions.GoToMainMenu);
        frame.HeaderPlace("TotalStars", MenuParts.StarTotalWidth).AddStarTotal();
        foreach (var (name, icon) in ComingBttns)
            frame.HeaderPlace(name, Theme.ControlHeight).AddBttn(icon, null, null).SetInProgressState();

        var stage = frame.Body.Child("Stage");
        // The columns are inset by HalfGap themselves, so the stage's margin is smaller by as
        // much.
        stage.Add(new CappedHeight { Most = TallestStage, Margin = Theme.Margin - HalfGap });
        var top = stage.Child("Categories").Fill(0, 0, 0, BottomRowHeight);
        var bottom = stage.Child("More").BottomRow(0, BottomRowHeight);
        // The code card takes the first of three columns, so the packs run from 1/3 of the width
        // to its end.
        var packs = bottom.Child("Packs").Span(1f / Categories.Length, 0, 1, 1);
        for (int i = 0; i < PackTiles; i++)
            CreatePackTile(Column(packs, "UserPack", i, PackTiles));

        frame.Canvas.Add(new UserPacks
        {
            Frame = frame,
            CategoryBttns = Categories.Index().ToDictionary(
                each => each.Item,
                each => CategoryCardTemplate.Dress(Column(top, $"{each.Item}Bttn", each.Index, Categories.Length), each.Item)),
            InsertCodeBttn = CreateCodeCard(Column(bottom, "Code", 0, Categories.Length)),
        });
    }

    /// <summary>
    /// Index 1 of 3 spans 1/3 to 2/3 of the row. The cast matters: integer division would put each
    /// left edge at 0.
    /// </summary>
    private static SceneObject Column(SceneObject row, string name, int index, int count) =>
        row.Child(name).Span((float)index / count, 0, (index + 1f) / count, 1, HalfGap);

    /// <summary>
    /// The button leaves here without an action; UserPacks.OnStart sets the one that asks for a
    /// code.
    /// </summary>
    private static Bttn CreateCodeCard(SceneObject card)
    {
        card.AddTileGlass();
        card.Child("Heading").TopRow(8, 24, 12).AddText("up_code");
        var place = card.Child("InsertCodeBttn").Place(Anchor.Bottom, 0, 12, 96, Theme.ControlHeight);
        var bttn = BttnTemplate.Dress(place, BttnStyle.Primary);
        bttn.InitBttn(BttnType.bttn320, Ui.Icon("key"), null, null);
        return bttn;
    }

    private static void CreatePackTile(SceneObject tile)
    {
        tile.AddGlass().AddButton(() => LevelsManager.instance.ShowInProgressPopup());
        tile.Child("Icon").Place(Anchor.Top, 0, -16, 28, 28).AddIcon("grid", Theme.SecondText.WithAlpha(0.6f));
        tile.Child("PackName").BottomRow(8, 26, 8).AddText("user_pack", Theme.SmallSize, Theme.SecondText);
        tile.Child("InProgress").Place(Anchor.TopRight, -8, -8, 14, 14).AddIcon("hammer", Theme.Amber);
    }
}
