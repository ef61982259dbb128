/*
 * Compares rendered frames pixel by pixel to find changes in the editor that are drawn late or
 * incompletely. The constructor makes each step of the game draw through one renderer onto one
 * surface, so pictures kept by that renderer carry over between frames. AssertShowsNextFrame then
 * sets the next frame against the one before the change and against one from a new renderer, which
 * has nothing kept.
 */
using SkiaSharp;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Editor;

/// <summary>The editor at rest draws from kept pictures; a change to what it shows must reach the very next frame.</summary>
public sealed class StillBoardTests : IDisposable
{
    private const int Width = 640, Height = 360;

    /// <summary>A change looked for here differs by far more than a picture drawn afresh may by rounding.</summary>
    private const int Shade = 2;

    private readonly TestGame game = new();
    private readonly FrameRenderer renderer = new();
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));

    public StillBoardTests()
    {
        game.Resize(Width, Height);
        // Ticks made through the game, also those inside the editor driver, draw as well. The
        // surface has the size given to Resize.
        game.Advance = run => run.Tick(() => renderer.Draw(run, surface));
    }

    public void Dispose()
    {
        // The game goes first because its steps draw with the renderer and surface.
        game.Dispose();
        renderer.Dispose();
        surface.Dispose();
    }

    [Fact]
    public void A_figure_drawn_or_chosen_in_the_editor_at_rest_shows_in_the_next_frame()
    {
        var editor = new EditorDriver(game);
        editor.OwnEverything();
        editor.Open(TestGame.LevelOf("# . . . #", "# . . . #"));
        game.TickSeconds(1);

        editor.Choose(FigureTypes.Brick);
        AssertShowsNextFrame(() => editor.Stroke((2, 1)));
        AssertShowsNextFrame(() => editor.Choose(FigureTypes.IceBrick));
    }

    /// <summary>
    /// Half a second without changes lets the editor come to rest. The frame after the change must
    /// differ from the one before, which shows that the change was drawn, and match a fresh
    /// drawing, which shows that no old part was left.
    /// </summary>
    private void AssertShowsNextFrame(Action change)
    {
        game.TickSeconds(0.5f);
        using var before = Shown(surface);

        change();
        game.Tick();

        using var shown = Shown(surface);
        using var freshRenderer = new FrameRenderer();
        using var freshSurface = SKSurface.Create(new SKImageInfo(Width, Height));
        freshRenderer.Draw(game.Run, freshSurface);
        using var fresh = Shown(freshSurface);
        Assert.True(Differs(before, shown), "The change was not drawn.");
        Assert.False(Differs(fresh, shown), "The frame differs from one drawn afresh.");
    }

    /// <summary>
    /// Compares red, green and blue but not alpha. With a shade of 2, values 100 and 102 count as
    /// equal and 100 and 103 do not; one such pixel is enough.
    /// </summary>
    private static bool Differs(SKBitmap one, SKBitmap other) => one.Pixels.Zip(other.Pixels).Any(pair =>
        Math.Abs(pair.First.Red - pair.Second.Red) > Shade || Math.Abs(pair.First.Green - pair.Second.Green) > Shade
        || Math.Abs(pair.First.Blue - pair.Second.Blue) > Shade);

    /// <summary>
    /// Copies the surface into a bitmap that later frames do not change. The caller disposes it.
    /// </summary>
    private static SKBitmap Shown(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
