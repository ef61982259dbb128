/*
 * Checks what a sky is made of and how it moves: the planned clouds, the brightness, the star
 * dust, and the scaling, swaying and twinkling of its parts. Plans and shapes are examined as
 * plain data, while the rest is read from a sky that SkyHost has put up. Skies that differ from
 * one to the next are checked over many rounds.
 */
namespace Tandor.Game.Tests.Visuals;

public sealed class SkyTests
{
    [Fact]
    public void Big_clouds_spread_over_the_quarters_and_dim_where_they_overlap()
    {
        using var host = new HeadlessHost();
        // The view lies away from the origin, so clouds placed around (0, 0) instead of its centre
        // would fail.
        var view = new Rect(10, 20, 32, 18);
        for (int sky = 0; sky < 50; sky++)
        {
            var clouds = new SkyPlan(view, layerCount: 5, new Curve((0, 0))).BigClouds;

            Assert.InRange(clouds.Count, 8, 12);
            // CopySign reduces a cloud's offset from the centre to (±1, ±1), one value for each
            // quarter, so four distinct values mean that no quarter is empty.
            Assert.Equal(4, clouds.DistinctBy(cloud => Vector2.CopySign(Vector2.One, cloud.Bounds.Center - view.Center)).Count());
            Assert.All(clouds, (cloud, index) =>
            {
                // Only clouds earlier in the list count, so the order of the list matters. An
                // alpha between 0.7 and 1 is divided by 1.8 for each overlap: with two overlaps it
                // lies between about 0.19 and 0.28.
                int overlaps = clouds.Take(index).Count(earlier => earlier.Bounds.Intersects(cloud.Bounds));
                Assert.InRange(cloud.Color.A * Math.Max(1, overlaps * 1.8f), 0.699f, 1.001f);
                Assert.True(view.Contains(cloud.Bounds.Center));
            });
        }
    }

    [Fact]
    public void Every_sky_has_light_in_it_and_is_darker_than_a_wall()
    {
        using var sky = new SkyHost();
        for (int level = 0; level < 20; level++)
        {
            sky.StartLevel(isNew: true);

            float[] light = [.. sky.Pixels().Select(Brightness).Order()];

            // Takes the brightness that 98 percent of the pixels don't exceed, so a few bright
            // stars can't decide the result. At 320 by 180 that is index 56448 of 57600.
            Assert.InRange(light[light.Length * 98 / 100], 0.12f, Brightness(Color.Hex(0x46527F)));
        }

        static float Brightness(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
    }

    [Fact]
    public void The_dust_is_shared_out_among_small_squares_with_every_star_once()
    {
        const float side = SkyTemplates.PictureSide / 10;
        var picture = new Rect(-SkyTemplates.PictureSide / 2, -SkyTemplates.PictureSide / 2, SkyTemplates.PictureSide, SkyTemplates.PictureSide);
        // Three consecutive indices make one triangle, and one triangle is one star.
        var stars = SkyShapes.Dust.SelectMany(square => Enumerable.Range(0, square.Triangles.Count / 3).Select(star =>
            (Square: square, Corners: square.Triangles.Skip(star * 3).Take(3).Select(i => square.Vertices[i]).ToArray()))).ToList();

        Assert.Equal(25 * 56, stars.Count);
        // The sum of its corners identifies a star, so one that was put into two squares would be
        // counted once and the numbers would differ.
        Assert.Equal(stars.Count, stars.DistinctBy(star => star.Corners.Aggregate(Vector2.Add)).Count());
        Assert.All(SkyShapes.Dust, square =>
        {
            // Stars may stick out over the edge of their square, hence the margin of 0.5.
            Assert.True(square.Bounds.Width < side + 0.5f && square.Bounds.Height < side + 0.5f, $"{square.Bounds} is not one square");
            Assert.True(picture.Inflate(0.25f).Contains(square.Bounds.Center));
        });
    }

    [Fact]
    public void A_zoom_grows_near_layers_most_and_is_skipped_while_a_sky_is_being_made()
    {
        using var sky = new SkyHost();
        sky.Visit(BackgroundScenes.MainMenu);
        var (back, front) = (sky.Holder.Find("StarBack")!, sky.Holder.Find("Layer5")!);

        Camera.Main.Size = 10;
        sky.Tick();
        // The same change of camera size scales the back to 2.15 and the front layer to 2.35.
        Assert.Equal(2.15f, back.LocalScale.X, 0.001f);
        Assert.Equal(2.35f, front.LocalScale.X, 0.001f);
        Assert.Equal(new(0.5f, 0.5f, 11), back.Position);

        // The camera size changes while a sky counts as being made. The scale must stay the same
        // even after the flag is cleared, so the missed change is not caught up on.
        sky.Manager.IsInCreating = true;
        Camera.Main.Size = 5;
        sky.Tick();
        sky.Manager.IsInCreating = false;
        sky.Tick();
        Assert.Equal(2.35f, front.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Layers_sway_wave_after_wave_while_stars_twinkle_and_nothing_is_allocated()
    {
        using var sky = new SkyHost();
        sky.Visit(BackgroundScenes.MainMenu);
        var (far, near) = (sky.Holder.Find("Layer1")!, sky.Holder.Find("Layer5")!);
        var star = sky.Manager.Stars.starsHolder!.Find("Star9")!.Require<SpriteRenderer>();
        // A first run of 35 seconds keeps one-time allocations and the start of the movement out
        // of the measurement.
        sky.TickSeconds(35);

        // Each starts at the opposite extreme, so the first sample replaces it. Vectors are
        // structs, so collecting the three values allocates nothing itself.
        var (least, most) = (new Vector3(1), new Vector3(-1));
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int tick = 0; tick < Time.ToTicks(35); tick++)
        {
            sky.Tick();
            var seen = new Vector3(far.LocalPosition.X, near.LocalPosition.Y, star.Alpha);
            (least, most) = (Vector3.Min(least, seen), Vector3.Max(most, seen));
        }

        // Allows 8 bytes a tick on average, less than any object takes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, Time.ToTicks(35) * 8);
        // The far layer must reach 0.1 to both sides and the near one 0.5 up and down, while the
        // star goes out completely.
        Assert.InRange(Vector3.Distance(new(-0.1f, -0.5f, 0), least), 0, 0.001f);
        Assert.InRange(Vector2.Distance(new(0.1f, 0.5f), most.XY), 0, 0.001f);
        Assert.InRange(most.Z, 0.5f, 1);
    }

    [Theory]
    [InlineData(false, new[] { "Layer1", "Layer2", "Layer3", "Layer4", "Layer5" })]
    [InlineData(true, new[] { "StarBack" })]
    public void A_sky_of_pictures_swaps_its_meshes_for_them(bool isLow, string[] pictured)
    {
        using var sky = new SkyHost(isLow);
        Picture[] pictures = [];
        sky.Manager.Generator.CreateBackgroundT(dontDestroy: false, made => pictures = made.Texture2Ds);
        sky.Tick();

        Assert.Empty(sky.Meshes);
        Assert.Equal(pictured, Shown().Select(picture => picture.Owner.Parent!.Name));
        Assert.All(Shown(), picture => Assert.Equal(Camera.Main.View.Width, picture.Bounds.Width, 0.001f));

        // The first sky has to go before the pictures are set up again, because Holder accepts
        // only one background.
        sky.Manager.DestroyBackground();
        sky.Manager.Generator.InitBack2D(pictures);
        Assert.Equal(pictured.Length, Shown().Count);
        // Built from finished pictures, the sky is half as wide again as the view; just after its
        // making it was exactly as wide.
        Assert.All(Shown(), picture => Assert.Equal(1.5f * Camera.Main.View.Width, picture.Bounds.Width, 0.001f));

        List<MeshRenderer> Shown() => sky.Holder.GetAllBelow<MeshRenderer>().FindAll(item => item.Owner.Name == "Picture");
    }
}
