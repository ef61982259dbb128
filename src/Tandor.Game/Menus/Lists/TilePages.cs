namespace Tandor.Game.Menus;

/// <summary>A list of levels as pages of five by two tiles, with an arrow on either side.</summary>
public sealed class TilePages : Component
{
    public const int Columns = 5;
    public const int Rows = 2;
    public const int PageSize = Columns * Rows;

    /// <summary>A tile's height over its width. A taller window lets the tiles grow to it, and no further.</summary>
    private const float TallestTile = 1.45f;

    public required SceneObject panelLevels;
    public required SceneObject leftBttn;
    public required SceneObject rightBttn;
    public required Label pageText;

    private readonly List<LevelsPanels> levelPanels = [];

    /// <summary>An arrow has turned to the page of this index.</summary>
    public event Action<int>? Turned;

    /// <summary>The arrows slide the pages instead of switching them.</summary>
    public bool Slides { get; set; }

    /// <summary>False for a list that is fetched page by page, whose length nobody knows.</summary>
    public bool ShowsPageCount { get; set; } = true;

    public int TileCount { get; private set; }

    public int PageCount => levelPanels.Count;

    public int CurrentPage { get; private set; }

    public void Clear()
    {
        panelLevels.DestroyChildren();
        levelPanels.Clear();
        TileCount = 0;
        Show(0);
    }

    /// <summary>An empty object in the next cell, on a new page when the last one is full.</summary>
    public SceneObject AddTile(string name = "Level")
    {
        if (TileCount % PageSize == 0)
        {
            var page = panelLevels.Child($"LevelPanel_{PageCount + 1}").Fill().SetActive(PageCount == CurrentPage);
            levelPanels.Add(page.Add<LevelsPanels>());
            ShowArrows();
        }

        return levelPanels[^1].Owner.Child(name).InCell(TileCount++ % PageSize, Columns, Rows);
    }

    /// <summary>Shows a page at once; the nearest one when there is no such page.</summary>
    public void Show(int page)
    {
        CurrentPage = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        foreach (var (index, panel) in levelPanels.Index())
            panel.Rest(isShown: index == CurrentPage);
        ShowArrows();
    }

    public void LeftBttnClick() => Turn(-1, "OutR", "InR");

    public void RightBttnClick()
    {
        if (!LevelsPanels.IsInAnimation)
            Turn(1, "OutL", "InL");
    }

    protected override void OnCreate()
    {
        leftBttn.Require<Bttn>().OnClick(_ => LeftBttnClick());
        rightBttn.Require<Bttn>().OnClick(_ => RightBttnClick());
        ShowArrows();
        OnResize();
    }

    protected override void OnResize()
    {
        float sides = TilePagesTemplate.ArrowRoom;
        float tallestPage = Rows * TallestTile * (Owner.Rect.Width - 2 * sides) / Columns;
        float spare = Math.Max(0, Owner.Rect.Height - TilePagesTemplate.FooterHeight - tallestPage);
        panelLevels.Fill(sides, spare / 2, sides, spare / 2 + TilePagesTemplate.FooterHeight);
        pageText.Owner.Place(Anchor.Bottom, 0, spare / 2 + 6, 80, 16);
    }

    private void Turn(int step, string leave, string arrive)
    {
        SoundManager.PlaySound("UIButton-click", SoundChannel.First);
        int target = CurrentPage + step;
        if (target < 0 || target >= PageCount)
            return;

        if (Slides)
        {
            levelPanels[CurrentPage].Slide(leave);
            levelPanels[CurrentPage = target].Slide(arrive);
            ShowArrows();
        }
        else
        {
            Show(target);
        }

        Turned?.Invoke(target);
    }

    private void ShowArrows()
    {
        leftBttn.SetActive(CurrentPage > 0);
        rightBttn.SetActive(CurrentPage + 1 < PageCount);
        pageText.Text = PageCount < 2 ? "" : ShowsPageCount ? $"{CurrentPage + 1} / {PageCount}" : $"{CurrentPage + 1}";
    }
}
