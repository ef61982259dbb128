/*
 * Runs the creation of a pack from the click to the new tile. OnStart puts the create tile first;
 * its click checks the crystals, and AddPack then makes two requests in turn, one that creates the
 * pack and one that fetches it by the id in the first answer. Keep stores the fetched pack and
 * adds its tile before the callback takes the price.
 */
namespace Tandor.Game.Menus;

/// <summary>Lets the player create packs on the server, and shows those created during this visit.</summary>
public sealed class MyPacks : MenuScene
{
    /// <summary>In crystals.</summary>
    public const int Price = 5;

    public const int Columns = 3;
    private const float RowHeight = 212;
    private const float TileGap = 10;

    private readonly DataService db = new();

    /// <summary>Shown once a pack is in collect mode.</summary>
    public required SceneObject packsHeader { get; init; }

    public required SceneObject packsPanel { get; init; }

    /// <summary>Says, while only the create tile is there, that the list is empty and what to do.</summary>
    public required SceneObject emptyMessage { get; init; }

    protected override BackgroundScenes Sky => BackgroundScenes.MyPacks;

    /// <summary>The price is taken only once the pack exists.</summary>
    public void OnCreatePackBttnClick()
    {
        SoundManager.PlaySound("UIPack-click", SoundChannel.First);
        // Exactly 5 crystals are enough; with 4 the showcase opens and no request is sent.
        if (UserDataManager.MyCrystals < Price)
        {
            ShowcasePopupTemplate.Create(Frame.Canvas);
            return;
        }

        var loading = ShowLoadingPopup();
        AddPack(isAdded =>
        {
            loading.Destroy();
            if (isAdded)
                GiveAwayCrystals(Price);
            else
                LevelsManager.instance.ShowErrorPopup();
        });
    }

    public SceneObject ShowLoadingPopup() => LoadPopupTemplate.Create(Frame.Canvas).Owner;

    /// <summary>
    /// Calls back with true only after the pack has been fetched and kept. An answer without an id,
    /// or a pack that comes back null, gives false, so nothing is charged.
    /// </summary>
    public void AddPack(Action<bool> callback) => StartRoutine(EditorWebMethods.AddUserPack(answer =>
    {
        Log.Debug(answer);
        if (ReadPackId(answer) is not { } id)
        {
            callback(false);
            return;
        }

        StartRoutine(EditorWebMethods.GetUserPack(id, pack =>
        {
            if (pack != null)
                Keep(pack);
            callback(pack != null);
        }));
    }));

    public void GiveAwayCrystals(int count)
    {
        UserDataManager.RemoveMyCrystals(count);
        CoinsPanel.instance?.ReLoadData();
    }

    /// <summary>
    /// Reveals the tile's button that DressPackTile left inactive, and the header that the whole
    /// screen shares.
    /// </summary>
    public void setCollectPacksMode(SceneObject packTile)
    {
        packTile.Find(MyPacksTemplate.RecentlyPlayedBttn)?.SetActive(true);
        packsHeader.SetActive(true);
    }

    protected override void OnStart()
    {
        MyPacksTemplate.DressCreateTile(AddTile("CreatePack"), OnCreatePackBttnClick);
        Enter();
    }

    /// <summary>
    /// Takes the number after the last underscore and drops the quotes: "Ok_42" in quotes gives 42.
    /// The match on Ok is case-sensitive, and without an underscore the whole answer goes to
    /// TryReadInt.
    /// </summary>
    private static int? ReadPackId(string answer) => answer.Contains("Ok", StringComparison.Ordinal)
        ? NumberText.TryReadInt(answer[(answer.LastIndexOf('_') + 1)..].Replace("\"", ""))
        : null;

    private void Keep(PlumoPack pack)
    {
        DiskTrouble.Survive(() => db.AddUserPack(pack));
        emptyMessage.SetActive(false);
        var tile = AddTile("Pack");
        MyPacksTemplate.DressPackTile(tile, () => setCollectPacksMode(tile));
    }

    private SceneObject AddTile(string name)
    {
        // Read before the new child is added, so the count is the new tile's index. The fourth
        // tile gets index 3 and opens a second row, which makes the panel 2 × 212 = 424 high.
        int index = packsPanel.Children.Count;
        packsPanel.Rect.Height = TileGrid.RowsFor(index + 1, Columns) * RowHeight;
        return packsPanel.Child(name).InRows(index, Columns, RowHeight, TileGap);
    }
}
