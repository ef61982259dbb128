/*
 * Checks when a sky is kept, replaced, rescaled or left out. The tests drive the manager through
 * SkyHost: Visit and StartLevel load or request a sky and tick until it is finished. Whether a sky
 * was kept shows in its meshes or holder, and whether it covers the window shows in pixels,
 * because bare screen is green.
 */
namespace Tandor.Game.Tests.Visuals;

public sealed class BackgroundManagerTests
{
    [Fact]
    public void A_menu_keeps_its_own_sky_until_a_level_is_played()
    {
        using var sky = new SkyHost();
        sky.Visit(BackgroundScenes.MainMenu);
        var first = sky.Meshes;
        Assert.Equal(Enumerable.Range(1, 5).Select(layer => $"backMeshSaturate{layer}"), first.Select(mesh => mesh.Name));

        // Another menu must get meshes of its own, and the first menu must then get back the very
        // ones it had.
        sky.Visit(BackgroundScenes.SelectPack);
        Assert.NotEqual(first, sky.Meshes);

        sky.Visit(BackgroundScenes.MainMenu);
        Assert.Equal(first, sky.Meshes);
        Assert.Equal("Layer3", sky.Holder.Find("backMeshSaturate3")!.Parent!.Name);
        Assert.True(sky.ShowsStars);

        // Clearing drops the kept menu skies, so the same menu now has to come up with different
        // meshes.
        sky.Manager.ClearMenuBacks();
        sky.Visit(BackgroundScenes.MainMenu);
        Assert.NotEqual(first, sky.Meshes);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("PacksSelect")]
    public void The_first_screen_of_a_run_has_its_twinkling_stars(string scene)
    {
        using var game = TestGame.InScene(scene);

        game.TickSeconds(1);

        Assert.True(BackgroundManager.instance!.Stars.starsHolder!.IsShown);
    }

    [Fact]
    public void A_kept_sky_is_spread_over_a_window_that_has_grown_wider_meanwhile()
    {
        using var sky = new SkyHost();
        sky.Resize(160, 120);
        sky.Visit(BackgroundScenes.MainMenu);
        // Width is a local function that looks up the holder at each call, so the assertion at the
        // end measures the second sky.
        float width = Width();

        sky.NextScreen();
        // The height stays at 120 while the width goes from 160 to 320, so the view, and with it
        // the kept sky, must become twice as wide.
        sky.Resize(320, 120);
        sky.Visit(BackgroundScenes.MainMenu);

        Assert.Equal(2 * width, Width(), tolerance: 0.01f);

        float Width() => sky.Holder.Find("Layer3")!.GetBelow<MeshRenderer>()!.Bounds.Width;
    }

    [Fact]
    public void A_level_keeps_its_sky_through_restarts_and_scene_loads()
    {
        using var sky = new SkyHost();
        sky.StartLevel(isNew: true);
        var holder = sky.Holder;

        // A new scene, a cleared menu cache and a request for the game's background must together
        // leave the level's holder alone.
        sky.NextScreen();
        sky.Manager.ClearMenuBacks();
        sky.Manager.SetBackground(BackgroundScenes.Game);
        // A changed camera size rescales the layers, so the scale of one below shows that a
        // restart sets them back.
        Camera.Main.Size = 2;
        sky.Tick();
        sky.StartLevel(isNew: false);
        Assert.Same(holder, sky.Holder);
        Assert.Equal(Vector2.One, holder.Find("Layer5")!.LocalScale);

        sky.StartLevel(isNew: true);
        Assert.NotSame(holder, sky.Holder);
    }

    [Fact]
    public void A_level_whose_flat_sky_went_with_the_scene_gets_another()
    {
        using var sky = new SkyHost(isLow: true);
        sky.StartLevel(isNew: true);
        sky.NextScreen();

        // The call says the level is not new, yet a sky must still appear, since the one in the
        // old scene is gone.
        sky.StartLevel(isNew: false);

        Assert.DoesNotContain(Color.Green, sky.Pixels());
    }

    [Fact]
    public void Removing_backgrounds_bares_the_menus_but_not_a_level()
    {
        using var sky = new SkyHost();
        UserDataManager.SetBackgroundAdminSettings(true);

        sky.StartLevel(isNew: true);
        Assert.NotEmpty(sky.Meshes);

        sky.Visit(BackgroundScenes.MainMenu);
        Assert.All(sky.Pixels(), pixel => Assert.Equal(Color.Green, pixel));
    }

    [Fact]
    public void Low_quality_shows_a_still_of_the_live_sky_alone_and_keeps_it()
    {
        using var sky = new SkyHost(isLow: true);
        // SetBackground is called directly because Visit would tick until creation is over, and
        // the live sky has to be pictured before that.
        sky.Manager.SetBackground(BackgroundScenes.MainMenu);
        var live = sky.Pixels();
        Assert.Single(sky.Meshes);
        Assert.True(sky.Manager.IsInCreating);

        // A white sprite stands in the scene during the tick that makes the still. If the still
        // caught it, the comparison with the live picture would fail.
        var figure = new SceneObject("Figure").Add(new SpriteRenderer { Sprite = Sprite.White });
        sky.Tick();
        figure.Owner.Destroy();
        Assert.Empty(sky.Meshes);
        Assert.False(sky.Manager.IsInCreating || sky.ShowsStars);
        AssertLooksLike(live, sky.Pixels());

        sky.Visit(BackgroundScenes.MainMenu);
        AssertLooksLike(live, sky.Pixels());
    }

    [Fact]
    public void A_sky_taken_down_before_its_picture_arrives_stays_down()
    {
        using var sky = new SkyHost(isLow: true);
        sky.Manager.SetBackground(BackgroundScenes.MainMenu);

        // The sky is taken down while its creation is still pending. The tick gives the late
        // picture its chance to arrive, and it must not put a sky back up.
        sky.Manager.DestroyBackground();
        sky.Tick();

        // Holder can't be used here, as it fails when no background exists.
        Assert.Empty(Scenes.FindTagged("Background"));
        Assert.False(sky.Manager.IsInCreating);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void No_zoom_shake_or_window_shape_bares_a_corner(bool isLow, bool isCached)
    {
        using var sky = new SkyHost(isLow);
        sky.Resize(160, 120);
        sky.Visit(BackgroundScenes.MainMenu);
        // The second visit shows the kept sky instead of a fresh one.
        if (isCached)
            sky.Visit(BackgroundScenes.MainMenu);

        // The shapes run from very wide to very narrow, and the camera size from 0.5 to 40.
        foreach (var (width, height, size) in new[] { (160, 120, 5), (320, 70, 5), (60, 160, 0.5f), (210, 90, 40) })
        {
            sky.Resize(width, height);
            Camera.Main.Size = size;
            sky.Tick();
            // 14 is the limit to which shakes add up, so this is the strongest jolt. The next tick
            // lets the sky follow it.
            Camera.Main.Owner.Require<CameraShake>().AddShakeCamera(14, 5);
            sky.Tick();

            // The test is looser than equality with pure green, so a pixel that the sky covers
            // only in part is found too.
            Assert.DoesNotContain(sky.Pixels(), pixel => pixel.G > 0.5f && pixel.B < 0.3f);
        }
    }

    /// <summary>
    /// Takes the largest RGB distance between pixels at the same index, so one differing pixel is
    /// enough to fail. Alpha is ignored.
    /// </summary>
    private static void AssertLooksLike(Color[] expected, Color[] seen) =>
        Assert.InRange(expected.Zip(seen, (a, b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length()).Max(), 0, 0.02f);
}
