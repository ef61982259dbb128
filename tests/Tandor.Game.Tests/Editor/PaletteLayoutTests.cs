/*
 * Checks the layout of the figure palette by real clicks and wheel turns at several window shapes
 * and field sizes. OpenAt sets up the window and field, ClickSlot picks a figure and so changes
 * the strip shown with the list, and ScrollAll moves the list to an end. The assertions then
 * compare screen rectangles of slots with View, the visible part of the list. Screen heights grow
 * upwards, so Top is the larger value, and half a pixel is allowed for rounding.
 */
namespace Tandor.Game.Tests.Editor;

/// <summary>Where the palette's slots stand on screens of every shape, as the mouse finds them.</summary>
public sealed class PaletteLayoutTests : EditorTest
{
    /// <summary>
    /// A choice is read only this many ticks after the click, when the button has had time to act.
    /// </summary>
    private const int ButtonTicks = 8;

    /// <summary>
    /// Each row is window width, window height and side of the field. The side matters because only
    /// a field below 30 shows the purchase offer in the list.
    /// </summary>
    public static TheoryData<int, int, int> Shapes => new()
    {
        { 1024, 768, 10 }, { 1280, 1024, 30 }, { 1280, 720, 10 }, { 1920, 1080, 30 },
        { 2560, 1080, 10 }, { 2520, 1080, 30 }, { 3840, 2160, 10 },
    };

    private ScrollView List => Editor.Panel.ScrollbarFigures;

    private Rect View => List.Owner.Rect.OnScreen;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Clicks_at_the_same_point_find_the_same_slot_whatever_the_strip_shows(int width, int height, int field)
    {
        OpenAt(width, height, field);
        // Kinds are mixed and Teleport returns after different neighbours, so the strip changes
        // between clicks.
        FigureTypes[] kinds =
        [
            FigureTypes.Teleport, FigureTypes.Player, FigureTypes.Arrow, FigureTypes.Exit, FigureTypes.Teleport,
            FigureTypes.Crystal, FigureTypes.Brick, FigureTypes.IceBrick, FigureTypes.Teleport, FigureTypes.WeakBrick,
        ];
        // The points are measured once, before the first click. If a changed strip pushed the
        // slots along, a later click at an old point would choose another kind.
        var points = kinds.Distinct().ToDictionary(kind => kind, kind => SlotOf(kind).Rect.OnScreen.Center);

        var chosen = new List<FigureTypes>();
        foreach (var kind in kinds)
        {
            Game.ClickAt(points[kind]);
            Game.Tick(ButtonTicks);
            chosen.Add(Editor.Manager.player!.Type);
        }

        Assert.Equal(kinds, chosen);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_slot_and_the_field_offer_scroll_wholly_into_view(int width, int height, int field)
    {
        OpenAt(1600, 900, field);
        // The window changes while the editor is open, so the palette has to lay itself out anew
        // instead of starting in the right shape.
        Game.Resize(width, height);
        var offer = Game.Find("FiguresPanel/BuyFieldBttn");
        Assert.Equal(field < 30, offer != null);

        foreach (var kind in new[] { FigureTypes.Player, FigureTypes.Brick, FigureTypes.Laser })
        {
            ClickSlot(kind);
            ScrollAll(-1);
            // This slot is checked at the end of the list and Brick at its start, which together
            // show that the scroll range covers both.
            AssertWhollyShown(SlotOf(FigureTypes.BrickPlagueVaccine));
            if (offer != null)
                AssertWhollyShown(offer);

            ScrollAll(1);
            AssertWhollyShown(SlotOf(FigureTypes.Brick));
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_row_peeks_out_beneath_the_strip_and_the_list_comes_to_rest_on_a_whole_row(int width, int height, int field)
    {
        OpenAt(width, height, field);
        ClickSlot(FigureTypes.Laser);

        for (int notch = 0; notch < 8; notch++)
        {
            // Small turns stop the list between rows, where a slot could stick out past the upper
            // edge. A slot that does must have no opacity.
            Game.TurnWheel(View.Center, -0.4f);
            Game.Tick(20);
            Assert.Empty(SlotsWhere(area => area.Top > View.Top + 0.5f, isShown: true));
        }

        Game.TickSeconds(2);
        // At rest no hidden slot may straddle the upper edge, for that would mean the list stopped
        // part of the way through a row.
        Assert.Empty(SlotsWhere(area => area.Top > View.Top + 0.5f && area.Bottom < View.Top - 0.5f, isShown: false));
    }

    /// <summary>A window of 16:10 is the lowest for its width that keeps four slots to a row, so there the palette scrolls.</summary>
    [Fact]
    public void Where_the_palette_scrolls_a_strip_of_one_row_leaves_no_room_empty_above_it()
    {
        OpenAt(1280, 800, 10);
        ClickSlot(FigureTypes.Triangle);
        ScrollAll(1);
        Assert.True(List.MaxOffset > 0);

        // Dividing by the world scale turns screen pixels into the units of Padding and Gutter, so
        // the limit holds at any window size.
        float gap = (View.Top - SlotOf(FigureTypes.Brick).Rect.OnScreen.Top) / List.Owner.WorldScale.Y;
        Assert.InRange(gap, 0, PalettePage.Padding + Tiles.Gutter + 0.5f);
    }

    /// <summary>
    /// Returns names rather than a count, so a failed check tells which slots are misplaced. A slot
    /// counts as shown as soon as its opacity is above zero.
    /// </summary>
    private List<string> SlotsWhere(Func<Rect, bool> place, bool isShown) =>
    [
        .. Editor.Panel.palette.Slots
            .Where(slot => slot.Owner.Opacity > 0 == isShown && place(slot.Owner.Rect.OnScreen))
            .Select(slot => slot.Owner.Name),
    ];

    /// <summary>
    /// Window and field are set before Open, so the editor starts with them; the assertion stops a
    /// test whose field size did not take hold.
    /// </summary>
    private void OpenAt(int width, int height, int field)
    {
        Game.Resize(width, height);
        UserDataManager.SetEditorSize(field);
        Open();
        Assert.Equal(field, EditorManager.gridX);
    }

    private SceneObject SlotOf(FigureTypes kind) => Game.Find($"Slots/{kind}")!;

    private void ClickSlot(FigureTypes kind)
    {
        var slot = SlotOf(kind);
        // The slot may be out of view. Its position is read only after Reveal and a tick, since a
        // point measured earlier could miss it.
        List.Reveal(slot);
        Game.Tick();
        Game.ClickAt(slot.Rect.OnScreen.Center);
        Game.Tick(ButtonTicks);
    }

    /// <summary>Turns the wheel until the list stops, towards its end for a negative way.</summary>
    private void ScrollAll(int way)
    {
        // Twenty turns of three notches are meant to overshoot; the assertion below fails if the
        // list has not reached its end.
        for (int turn = 0; turn < 20; turn++)
            Game.TurnWheel(View.Center, way * 3);
        Game.TickSeconds(2);
        Assert.Equal(way < 0 ? List.MaxOffset : 0, List.Offset);
    }

    private void AssertWhollyShown(SceneObject item)
    {
        var (view, area) = (View, item.Rect.OnScreen);
        Assert.True(area.Top <= view.Top + 0.5f && area.Bottom >= view.Bottom - 0.5f, $"{item.Name} at {area}, the list at {view}");
        // A slot can lie within the list and still be faded, so full opacity is required too.
        Assert.Equal(1, item.Opacity);
    }
}
