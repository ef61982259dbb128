/*
 * Checks when FrameRenderer draws its frosted backdrop anew, by its count of such drawings and by
 * comparing pixels. The constructor wins a tiny board, lets everything settle and only then ties a
 * draw to each tick, so both tests start with a kept picture. One test lets a second pass and
 * expects no new drawing; the other makes a change within a tick and compares the frame with that
 * of a new renderer, which has no kept picture to fall back on.
 */
using SkiaSharp;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Results;

/// <summary>
/// What lies behind the level-complete popup is drawn from a kept picture while it holds still; a real change there must
/// still reach the very next frame.
/// </summary>
public sealed class PopupBackdropTests : IDisposable
{
    private const int Width = 640, Height = 360;

    /// <summary>A change looked for here differs by far more than a picture drawn afresh may by rounding.</summary>
    private const int Shade = 2;

    /// <summary>Until the popup's entrance and the camera's move in on the board are over.</summary>
    private const float Settles = 6;

    private readonly TestGame game = TestGame.OnBoard(
        "goals: exit",
        "#  #  #  #  #  #  #",
        "#  P  .  .  .  .  E",
        "#  #  #  #  #  #  #");

    private readonly FrameRenderer renderer = new();
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));

    public PopupBackdropTests()
    {
        game.Resize(Width, Height);
        Assert.Equal(Outcome.Won, game.Play("R"));
        game.TickSeconds(Settles);
        game.Advance = run => run.Tick(() => renderer.Draw(run, surface));
        // These frames let the renderer make its kept picture before a test reads the count of
        // drawings.
        game.Tick(3);
    }

    public void Dispose()
    {
        game.Dispose();
        renderer.Dispose();
        surface.Dispose();
    }

    [Fact]
    public void The_board_and_sky_behind_the_popup_are_drawn_once_while_the_popup_itself_moves_on()
    {
        var hero = game.Find("Board/Player/Body/Plumo")!;
        var (heroScale, drawings) = (hero.LocalScale, renderer.FrostedDrawings);
        using var before = Shown(surface);

        game.TickSeconds(1);

        using var after = Shown(surface);
        Assert.Equal(drawings, renderer.FrostedDrawings);
        // The hero on the board must hold still too, since a moving one would make the kept
        // picture out of date.
        Assert.Equal(heroScale, hero.LocalScale);
        Assert.True(Differs(before, after), "The popup's own rays and hero stood still.");
    }

    public static TheoryData<string> Changes => ["walls moved", "exit hidden", "window resized"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_behind_the_popup_shows_in_the_next_frame(string change)
    {
        Action apply = change switch
        {
            "walls moved" => () => game.FiguresOf<Brick>().ForEach(brick => brick.Owner.LocalPosition += new Vector3(0.5f, 0, 0)),
            "exit hidden" => () => game.Find("Board/Exit")!.SetActive(false),
            "window resized" => () => game.Resize(Width, Height - 40),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        long drawings = renderer.FrostedDrawings;
        SKBitmap? unchanged = null, shown = null, fresh = null;
        using var resized = SKSurface.Create(new SKImageInfo(Width, Height - 40));

        // All three pictures are taken within one tick. The popup moves from tick to tick, and
        // that would show up as a difference of its own.
        game.Run.Tick(() =>
        {
            unchanged = DrawnAfresh(Width, Height);
            apply();
            // The surface keeps its size when the window changes, so the resized case needs the
            // one that is 320 high.
            var target = Screen.Size.Y == Height ? surface : resized;
            renderer.Draw(game.Run, target);
            shown = Shown(target);
            fresh = DrawnAfresh((int)Screen.Size.X, (int)Screen.Size.Y);
        });

        using (unchanged)
        using (shown)
        using (fresh)
        {
            // The fresh pictures come from renderers of their own and do not raise this count.
            Assert.Equal(drawings + 1, renderer.FrostedDrawings);
            Assert.False(Differs(fresh!, shown!), "The frame differs from one drawn afresh.");
            // After a resize the two pictures differ in size, so comparing them pixel by pixel
            // would say nothing.
            if (change != "window resized")
                Assert.True(Differs(unchanged!, fresh!), "The change does not show.");
        }
    }

    private SKBitmap DrawnAfresh(int width, int height)
    {
        using var freshRenderer = new FrameRenderer();
        using var freshSurface = SKSurface.Create(new SKImageInfo(width, height));
        freshRenderer.Draw(game.Run, freshSurface);
        return Shown(freshSurface);
    }

    /// <summary>
    /// One colour channel of one pixel is enough: 100 against 102 passes as equal, 103 does not.
    /// Alpha is ignored, and Zip stops at the shorter picture, so both should have the same size.
    /// </summary>
    private static bool Differs(SKBitmap one, SKBitmap other) => one.Pixels.Zip(other.Pixels).Any(pair =>
        Math.Abs(pair.First.Red - pair.Second.Red) > Shade || Math.Abs(pair.First.Green - pair.Second.Green) > Shade
        || Math.Abs(pair.First.Blue - pair.Second.Blue) > Shade);

    /// <summary>
    /// The bitmap outlives the snapshot it is made from, and the caller must dispose of it.
    /// </summary>
    private static SKBitmap Shown(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
