/*
 * Makes one tile for each local pack when the screen starts, works out which tiles are open, and
 * turns a click into a move to the levels or the rewards. OnStart runs InitPacks, which walks the
 * packs in SortNum order and has CreateTile fill the shared tiles list. SetPanelsType switches the
 * tiles in that list between faces, so it reaches only tiles that already exist. The frame around
 * the current pack is moved both by InitPacks and by a click on an open tile.
 */
namespace Tandor.Game.Menus;

/// <summary>The shipped packs in two boxes: the story's, which open one after another, and the regular ones.</summary>
public sealed partial class SelectPack : MenuScene
{
    private const float OtherFaceOpacity = 0.5f;

    private static readonly PerRun<bool> Forwards = new();

    public required Label packNameText;
    public required Bttn favoriteBttn;

    /// <summary>One for each face of the tiles.</summary>
    public required Bttn[] packTypeBtns;

    private readonly MarkerFrame ActivePackFrame = new(nameof(ActivePackFrame));
    private readonly List<PackButton> tiles = [];

    public static bool InPacksAnimation { get => Forwards.Value; set => Forwards.Value = value; }

    protected override BackgroundScenes Sky => BackgroundScenes.SelectPack;

    protected override bool EntersForwards => InPacksAnimation;

    protected override (float From, float To, float Seconds) Zoom => (0.5f, 5, 0.5f);

    /// <summary>A passed pack whose rewards are unpaid leads to its rewards first.</summary>
    public static void OnPackBttnClick(PlumoPack pack)
    {
        SoundManager.PlaySound("UIPack-click", SoundChannel.First);
        LevelsManager.instance.SetPack(pack);
        if (UserDataManager.GetIfPackPassed(pack.PackId) is { IsPassed: true, IsRewardsPaid: false })
            MenuActions.Load("WinPackScreen");
        else
            MenuActions.GoToLevels(true);
    }

    public void InitPacks()
    {
        bool isStoryOpen = true;
        PackButton? framed = null;
        foreach (var pack in LevelsManager.instance.GetLocalPacks(AppSettings.IsAdmin).OrderBy(pack => pack.SortNum))
        {
            bool isStory = pack.StoryType == PlumoPack.StoryPackType;
            bool isPassed = UserDataManager.GetIfPackPassed(pack.PackId).IsPassed;
            // A regular pack is open from the start, and a passed pack stays open whatever comes
            // before it. Only an unpassed story pack depends on the story pack before it.
            var tile = CreateTile(pack, isOpen: !isStory || isStoryOpen || isPassed);
            // The current pack is matched by PlumoPackId, whereas progress is looked up by PackId;
            // the two ids are not interchangeable.
            if (pack.PlumoPackId == LevelsManager.instance.packId)
                framed = tile;
            // Regular packs must not touch this flag. With story packs A passed, B unpassed and C
            // unpassed, A and B open and C is locked, because B has set the flag to false.
            if (isStory)
                isStoryOpen = isPassed;
        }

        ShowFirstBox();
        SetFrameOnLastOpenedPack(framed, isAnimated: true);
    }

    /// <param name="face">From 1 to 3.</param>
    public void SetPanelsType(int face)
    {
        // Faces count from 1 and the array from 0, so face 2 lights the button at index 1.
        foreach (var (index, bttn) in packTypeBtns.Index())
            bttn.Owner.Opacity = index + 1 == face ? 1 : OtherFaceOpacity;
        tiles.ForEach(tile => tile.SetState(face));
    }

    public void SetFrameOnLastOpenedPack(PackButton? tile, bool isAnimated)
    {
        if (tile != null)
            ActivePackFrame.SetOn(tile.Owner, isAnimated);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        favoriteBttn.SetInProgressState();
        regularBttn.SetAction(OnRegularBttnClick);
        upBttn.OnClick(_ => OnClickScroll(true));
        downBttn.OnClick(_ => OnClickScroll(false));
        // Each turn of the loop has its own index, so each button keeps its own face number.
        foreach (var (index, bttn) in packTypeBtns.Index())
            bttn.SetAction(() => SetPanelsType(index + 1));
    }

    protected override void OnStart()
    {
        Enter();
        SetPanelsType(1);
        packNameText.Text = LevelsManager.instance.pack?.LocalizedName;
        InitPacks();
        if (AppSettings.IsAdmin && LevelsManager.instance.IsEditorMode)
            LevelsManager.instance.GetCurrentPacksStatus();
    }

    private PackButton CreateTile(PlumoPack pack, bool isOpen)
    {
        var levels = LevelsManager.instance.GetLocalLevels(pack.PlumoPackId);
        var results = UserDataManager.GetUserAllLevelsDataInPack(pack.PackId);
        var tile = PackButtonTemplate.Dress(AddCell(pack), pack, levels, results);
        tiles.Add(tile);

        if (isOpen)
            tile.Init(pack, results.Sum(row => row.ScoreStarsInt + row.StepsStarsInt + row.TimeStarsInt), Open);
        else
            tile.SetLocked();
        // Comes after the choice between open and locked, so a pack in progress is hidden in
        // either case.
        if (pack.InProgress)
            tile.SetHidden();
        return tile;

        void Open()
        {
            SetFrameOnLastOpenedPack(tile, isAnimated: false);
            OnPackBttnClick(pack);
        }
    }
}
