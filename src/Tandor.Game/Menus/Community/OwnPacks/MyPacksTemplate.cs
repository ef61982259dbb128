/*
 * Lays out the own packs screen and dresses its tiles. Build creates the frame, the header and the
 * scrolling list once and hands them to MyPacks, which adds the tiles itself and calls a Dress
 * method on each. The parts that belong to collect mode are built inactive here, and
 * setCollectPacksMode turns them on.
 */
namespace Tandor.Game.Menus;

public static class MyPacksTemplate
{
    /// <summary>
    /// Names the button when its tile is dressed and finds it again for collect mode, so both
    /// places must use this constant.
    /// </summary>
    public const string RecentlyPlayedBttn = "RecentlyPlayedBttn";

    private const float FooterHeight = 48;

    public static void Build()
    {
        var frame = new MenuFrame("mp_title", () => MenuActions.GoToUsersPacks(true));
        CoinsPanelTemplate.Create(frame.HeaderPlace("Purse", CoinsPanelTemplate.Width, CoinsPanelTemplate.Height));
        var header = frame.HeaderPlace("PacksHeader", 260, CoinsPanelTemplate.Height).AddGlass().SetActive(false);
        header.Child("Text").Fill(12, 2, 12, 2).AddText("mp_collect", Theme.SmallSize + 1, Theme.Accent);

        // The content of this scroll becomes packsPanel, whose height MyPacks sets anew with each
        // tile.
        var list = frame.Body.Child("Packs").Fill(Theme.Margin, 0, Theme.Margin, Theme.Gap).AddScroll();

        // Beside the create tile, which stays the first of the list.
        var beside = frame.Body.Child("BesideCreateTile").Span(1f / MyPacks.Columns, 0, 1, 1);
        frame.Canvas.Add(new MyPacks
        {
            Frame = frame,
            packsHeader = header,
            packsPanel = list.Content,
            emptyMessage = beside.AddEmptyMessage("grid", "mp_empty", "mp_empty_advice"),
        });
    }

    public static void DressCreateTile(SceneObject tile, Action create)
    {
        tile.AddTileGlass(Theme.Mint.WithAlpha(0.7f));
        tile.AddButton(create);
        tile.Child("Emblem").Place(Anchor.Top, 0, -36, 64, 64).AddMedallion("plus", Theme.Mint);
        tile.Child("Text").BottomRow(FooterHeight + 8, 24, 12).AddText("mp_create", Theme.HeadingSize);
        // Shows the same constant that the click checks and charges, so the label cannot differ
        // from the cost.
        tile.Child("Cost").Place(Anchor.Bottom, 0, 20, 72, 28).AddWell().AddPrice(ShopСurrency.PurpleCrystal, MyPacks.Price);
    }

    public static void DressPackTile(SceneObject tile, Action collect)
    {
        tile.AddTileGlass();
        tile.Child("CreatePackName").TopRow(4, 24, 12).AddText("mp_new_pack");
        // The insets keep the picture clear of the name above, which ends at 4 + 24 = 28, and of
        // the footer below.
        tile.Child("Board").Fill(8, 30, 8, FooterHeight).AddLevelPicture();

        var footer = tile.Child("Footer").BottomRow(Theme.Gap, Theme.ControlHeight, Theme.Gap);
        footer.Child("CollectLvlsBttn").LeftColumn(0, 40).AddBttn("list", null, collect);
        footer.Child(RecentlyPlayedBttn).Fill(48, 0, 0, 0)
            .AddBttn("clock", "rp_title", () => MenuActions.Load("RecentlyPlayed"), BttnStyle.Primary).Owner.SetActive(false);
    }
}
