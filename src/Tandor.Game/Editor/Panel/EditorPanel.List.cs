namespace Tandor.Game.Editor;

/// <summary>
/// The scrolling list under the strip. The palette's slots keep their places on the screen whatever the strip shows,
/// and a row that the strip would cut is not shown at all.
/// </summary>
public sealed partial class EditorPanel
{
    private const float SettleShare = 0.3f;

    /// <summary>As high as the strip of a kind with the most variants.</summary>
    private float StripRoom => EditorPanelTemplate.StripCaptionHeight + Tiles.HeightOf(2 * Tiles.PerRow, palette.Columns);

    private SceneObject? shownPage;
    private float stripHeight;
    private (SceneObject? Page, float Lead, float Height) arranged;
    private float restingOffset;
    private bool isSettling;
    private readonly HashSet<SceneObject> hiddenTiles = [];

    /// <summary>Shows a page of the list and lets the list scroll as far as it reaches.</summary>
    private void ShowPage(SceneObject page)
    {
        shownPage = page.SetActive(true);
        ArrangeList();
    }

    /// <summary>
    /// Keeps the palette as far down as the tallest strip reaches, so that the strip can shrink or grow without moving
    /// a slot. Where the strip is shorter, the list shows more above the slots. Below them the list reaches far enough
    /// that it can stop on a whole row at its end too.
    /// </summary>
    private void ArrangeList()
    {
        if (shownPage is not { } page)
            return;

        bool isPalette = page == palette.Root;
        float height = page.Rect.Height;
        float view = ScrollbarFigures.Owner.Rect.Height;
        float lead = isPalette ? RoomAbovePalette(height, view) - stripHeight : 0;
        float content = lead + height;
        float overflow = content - view;
        if (isPalette && overflow > 0)
            content += ((PalettePage.Padding - overflow) % Tiles.Pitch + Tiles.Pitch) % Tiles.Pitch;

        if ((page, lead, height) == arranged && ScrollbarFigures.Content.Rect.Height == content)
            return;

        arranged = (page, lead, height);
        page.TopRow(lead, height);
        ScrollbarFigures.Content.Rect.Height = content;
        ScrollbarFigures.Offset = ScrollbarFigures.Offset;
    }

    /// <summary>
    /// As high as the tallest strip. Where the palette scrolls even so, only as high as a strip of one row, which most
    /// kinds have: a row of slots is worth more there than the place of a slot under a strip of two rows, which pushes
    /// the palette down.
    /// </summary>
    private float RoomAbovePalette(float height, float view)
    {
        float oneRow = EditorPanelTemplate.StripCaptionHeight + Tiles.Pitch;
        bool isScrolling = StripRoom + height > view + stripHeight;
        return isScrolling ? Math.Min(StripRoom, Math.Max(stripHeight, oneRow)) : StripRoom;
    }

    /// <summary>Where the list shows whole rows from its top edge down, as near as may be to the given offset.</summary>
    private float RowOffset(float offset, bool isRoundedUp = false)
    {
        float first = arranged.Lead + PalettePage.Padding;
        if (offset <= first || offset >= ScrollbarFigures.MaxOffset)
            return offset;

        float rows = (offset - first) / Tiles.Pitch;
        float whole = first + (isRoundedUp ? MathF.Ceiling(rows) : MathF.Round(rows)) * Tiles.Pitch;
        return Math.Min(whole, ScrollbarFigures.MaxOffset);
    }

    /// <summary>Brings a slot wholly into view, or, after a click on it, only when the strip has grown over it.</summary>
    private void RevealSlot(FigureSlot slot, bool isClicked = false)
    {
        var (view, area) = (ScrollbarFigures.Owner.Rect.OnScreen, slot.Owner.Rect.OnScreen);
        float scale = ScrollbarFigures.Owner.WorldScale.Y;
        float above = (area.Top - view.Top) / scale;
        float below = (view.Bottom - area.Bottom) / scale;
        if (above > 0)
            ScrollbarFigures.Offset -= above + Tiles.Gutter;
        else if (below > 0 && !isClicked)
            ScrollbarFigures.Offset = RowOffset(ScrollbarFigures.Offset + below + Tiles.Gutter, isRoundedUp: true);

        restingOffset = ScrollbarFigures.Offset;
    }

    /// <summary>Once the list has come to rest after a scroll, it eases on to the nearest whole row.</summary>
    private void SettleOnRow()
    {
        float offset = ScrollbarFigures.Offset;
        if (offset != restingOffset)
        {
            (restingOffset, isSettling) = (offset, palette.Root.IsActive);
            return;
        }

        if (!isSettling || ScrollbarFigures.IsPressed)
            return;

        float target = RowOffset(offset);
        isSettling = Math.Abs(target - offset) > 0.25f;
        ScrollbarFigures.Offset = isSettling ? offset + (target - offset) * SettleShare : target;
        restingOffset = ScrollbarFigures.Offset;
    }

    /// <summary>
    /// A slot that reaches above the list's top edge would peek out beneath the strip, so it waits unseen. A tile of any
    /// page that shows less than a third of itself at the list's bottom edge would be only a stripe above the command
    /// bar, so it waits too.
    /// </summary>
    private void HidePeekingSlots()
    {
        var view = ScrollbarFigures.Owner.Rect.OnScreen;
        bool isPalette = palette.Root.IsActive;
        foreach (var slot in palette.Slots)
            Hide(slot.Owner, isPalette && (slot.Owner.Rect.OnScreen.Top > view.Top + 0.5f || IsSliver(slot.Owner.Rect.OnScreen)));

        if (shownPage is { IsActive: true } page && page != palette.Root)
        {
            foreach (var tile in page.Tree().Where(item => item.Get<Button>() != null && item.Rect.Height <= Tiles.Size))
                Hide(tile, IsSliver(tile.Rect.OnScreen));
        }

        bool IsSliver(Rect area) => area.Bottom < view.Bottom && area.Top > view.Bottom && area.Top - view.Bottom < area.Height / 3;
    }

    /// <summary>Hides a tile from sight and touch, or gives it back, remembering which ones the list has hidden.</summary>
    private void Hide(SceneObject tile, bool isCut)
    {
        if (isCut == hiddenTiles.Contains(tile))
            return;

        if (isCut)
            hiddenTiles.Add(tile);
        else
            hiddenTiles.Remove(tile);
        tile.Opacity = isCut ? 0 : 1;
        tile.Require<Button>().IsInteractable = !isCut;
    }

    /// <summary>Gives the palette as many columns as the screen's shape allows, and the panel their width.</summary>
    private void FitColumns()
    {
        int columns = EditorPanelTemplate.PaletteColumns;
        if (columns == palette.Columns)
            return;

        menuPanel.RightColumn(0, EditorPanelTemplate.Width);
        palette.SetColumns(columns);
        if (palette.Root.IsActive)
            ShowVariants();
    }

    private void KeepListTidy()
    {
        ArrangeList();
        SettleOnRow();
        HidePeekingSlots();
    }
}
