namespace Tandor.Game.Menus;

public sealed partial class SelectPack
{
    private const int FewestColumns = 3;
    private const int MostColumns = 6;
    private const int RowsInView = 2;
    private const float TileGap = 10;

    /// <summary>A tile's width over its height: the widest that still counts a column in, and how far a window may stretch it.</summary>
    private const float ColumnAspect = 1.5f;
    private const float WidestTile = 1.7f;
    private const float TallestTile = 0.9f;

    /// <summary>The least height in which a tile's picture and its details both show.</summary>
    private const float LowestRow = 110;

    /// <summary>Leaves room inside the scroll view for the frame of a tile that swells under the pointer.</summary>
    private const float BoxInset = 4;

    private static readonly PerRun<int> StoryMode = new(() => PlumoPack.StoryPackType);

    public required ScrollView scrollRect;
    public required LevelsPanels regularBox;
    public required LevelsPanels storyBox;
    public required SceneObject emptyMessage;
    public required Bttn regularBttn;
    public required Bttn upBttn;
    public required Bttn downBttn;

    /// <summary>The kind of pack on show. The screen reopens on it.</summary>
    private static int storyMode { get => StoryMode.Value; set => StoryMode.Value = value; }

    private static bool IsStoryShown => storyMode == PlumoPack.StoryPackType;

    private int Columns { get; set; } = FewestColumns;

    private float RowHeight { get; set; } = 188;

    public void OnRegularBttnClick()
    {
        regularBttn.FlipIcon(horizontal: true);
        SwitchPacks(IsStoryShown ? PlumoPack.RegularType : PlumoPack.StoryPackType);
    }

    public void SwitchPacks(int kind)
    {
        storyMode = kind;
        regularBox.Slide(IsStoryShown ? "OutR" : "InL");
        storyBox.Slide(IsStoryShown ? "InR" : "OutL");
        FitToShownBox();
        scrollRect.Offset = 0;
    }

    /// <summary>Scrolls by as many whole rows as are in view.</summary>
    public void OnClickScroll(bool isUp)
    {
        SoundManager.PlaySound("UIButton-click", SoundChannel.First);
        float page = Math.Max(1, MathF.Floor(scrollRect.Owner.Rect.Height / RowHeight)) * RowHeight;
        scrollRect.Offset += isUp ? -page : page;
    }

    protected override void OnLate()
    {
        upBttn.Owner.SetActive(scrollRect.Offset > TileGap);
        downBttn.Owner.SetActive(scrollRect.Offset < scrollRect.MaxOffset - TileGap);
    }

    protected override void OnResize()
    {
        FitGrid();
        foreach (var box in new[] { storyBox.Owner, regularBox.Owner })
        {
            foreach (var (index, tile) in box.Children.Index())
                tile.InRows(index, Columns, RowHeight, TileGap);
            Center(box);
        }

        scrollRect.Content.Rect.Height = HeightOf((IsStoryShown ? storyBox : regularBox).Owner);
    }

    /// <summary>
    /// Two rows fill the view, and as many columns as keep the tiles near their shape: more in a wide window, taller
    /// tiles in a square one.
    /// </summary>
    private void FitGrid()
    {
        var view = scrollRect.Owner.Rect.Size;
        float room = view.Y - 2 * BoxInset;
        float row = Math.Max(LowestRow, (room - (room - Theme.Margin >= RowsInView * LowestRow ? Theme.Margin : 0)) / RowsInView);
        if (view.X <= 0)
            return;

        Columns = Math.Clamp((int)MathF.Round(view.X / (row * ColumnAspect)), FewestColumns, MostColumns);
        float column = view.X / Columns;
        RowHeight = Math.Clamp(row, column / WidestTile, column / TallestTile);
    }

    private float HeightOf(SceneObject box) => TileGrid.RowsFor(box.Children.Count, Columns) * RowHeight + 2 * BoxInset;

    /// <summary>A box that does not fill the view stands in its middle.</summary>
    private void Center(SceneObject box)
    {
        var view = scrollRect.Owner.Rect.Size;
        float aside = Math.Max(0, Columns - box.Children.Count) * view.X / Columns / 2;
        float down = Math.Max(0, view.Y - HeightOf(box) - MenuFrame.HeaderHeight / 2) / 2;
        box.Fill(BoxInset + aside, BoxInset + down, BoxInset - aside, BoxInset - down);
    }

    private SceneObject AddCell(PlumoPack pack)
    {
        var box = (pack.StoryType == PlumoPack.StoryPackType ? storyBox : regularBox).Owner;
        int index = box.Children.Count;
        return box.Child($"Pack_{pack.PlumoPackId}").InRows(index, Columns, RowHeight, TileGap);
    }

    private void ShowFirstBox()
    {
        storyBox.Rest(isShown: IsStoryShown);
        regularBox.Rest(isShown: !IsStoryShown);
        if (!IsStoryShown)
            regularBttn.FlipIcon(horizontal: true);
        FitToShownBox();
        OnResize();
    }

    private void FitToShownBox()
    {
        var box = (IsStoryShown ? storyBox : regularBox).Owner;
        scrollRect.Content.Rect.Height = HeightOf(box);
        emptyMessage.SetActive(box.Children.Count == 0);
        Frame.SetTitleKey(IsStoryShown ? "sp_storylbl" : "sp_regularlbl");
        regularBttn.SetLocalizedKey(IsStoryShown ? "sp_regularbttn" : "sp_storybttn", change: true);
    }
}
