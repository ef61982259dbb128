/*
 * Checks what the engine draws by building small scenes and reading single pixels. Square puts a
 * sprite into the scene, and ColorsAt takes the picture and finds the pixels of world points
 * through the shared camera. Each test case has an instance of its own, so its scene starts with
 * nothing but that camera.
 */
namespace Tandor.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in the order they are written, so the host stands before this object
    /// is made.
    /// </summary>
    private readonly Camera camera = new SceneObject("Camera").Add<Camera>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Nearer_sprites_cover_farther_ones_and_y_points_up()
    {
        // The smaller z is nearer, so red covers green at the centre, and green, three times as
        // large, shows beside it. If y pointed down, (0, -2) would not be black.
        Square(Color.Red).Owner.At(0, 2, -1);
        Square(Color.Green).Owner.At(0, 2, 1).Scaled(3);

        Assert.Equal([Color.Red, Color.Green, Color.Black], ColorsAt(new(0, 2), new(1, 2), new(0, -2)));
    }

    /// <summary>
    /// The second value is an index into the depths. In { -2, -2, 5, -2 } three are equally near
    /// and the last made, 3, shows; in the last case -1e-30 still beats 0, so depths are compared
    /// without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, -0.5f, -3f, 0f, 1f }, 2)]
    [InlineData(new[] { 0.25f, 0f, 0.5f }, 1)]
    [InlineData(new[] { -2f, -2f, 5f, -2f }, 3)]
    [InlineData(new[] { 1e-30f, -1e-30f, 0f }, 1)]
    public void Of_a_stack_the_nearest_shows_and_of_equals_the_last_made(float[] depths, int shown)
    {
        Color[] colors = [Color.Red, Color.Green, Color.Yellow, Color.White, new(0, 0, 1)];
        for (int i = 0; i < depths.Length; i++)
            Square(colors[i]).Owner.At(0, 0, depths[i]);

        Assert.Equal([colors[shown]], ColorsAt(Vector2.Zero));
    }

    [Fact]
    public void Light_adds_up_and_grey_loses_its_hue()
    {
        Square(Color.Red);
        Square(Color.Green).IsAdditive = true;
        var red = Sprite.FromPicture(Picture.FromPixels(1, 1, [Color.Red]), 1);
        new SceneObject("Grey").At(2, 0).Add(new SpriteRenderer { Sprite = red, IsGrey = true });

        var colors = ColorsAt(new(0, 0), new(2, 0));

        // Red (1, 0, 0) and green (0, 1, 0) at one place add up to (1, 1, 0).
        Assert.Equal(Color.Yellow, colors[0]);
        Assert.True(colors[1].R > 0 && colors[1].R == colors[1].B);
    }

    [Fact]
    public void A_capture_holds_only_the_layers_of_its_mask_and_survives_encoding()
    {
        new SceneObject("Mesh") { Layer = 9 }.Add(new MeshRenderer { Mesh = Mesh.Quad(new(-9, -9, 18, 18)).WithColor(Color.Green) });
        // The red square is nearer and large enough to hide the mesh, so green can show only if
        // the mask, bit 9 for layer 9, leaves red out.
        Square(Color.Red).Owner.At(0, 0, -1).Scaled(20);
        camera.LayerMask = 1 << 9;

        using var picture = camera.Capture(32, 32);

        Assert.Equal(Color.Green, Picture.Decode(picture.ToPng())!.GetPixel(16, 16));
        // JPEG loses a little, so only a range can be asked of it, where PNG must give the exact
        // colour.
        Assert.InRange(Picture.Decode(picture.ToJpeg())!.GetPixel(16, 16).G, 0.95f, 1);
        Assert.Null(Picture.Decode([1, 2, 3]));
    }

    [Fact]
    public void A_shader_pass_redraws_the_cameras_picture()
    {
        host.Resize(64, 64);
        Square(Color.Red);
        // The order grb swaps red and green, so the red square turns green only if the pass ran on
        // the camera's picture.
        var material = new Material(new Shader(
            "uniform shader _MainTex; uniform float _Gain; half4 main(float2 p) { return half4(_MainTex.eval(p).grb * _Gain, 1); }"));
        material.Set("_Gain", 1);
        camera.Owner.Add(new ShaderPass { Material = material });

        Assert.Equal([Color.Green], ColorsAt(Vector2.Zero));
    }

    /// <summary>
    /// The second name begins in a folder of the assets and climbs out later, so a look at its
    /// start alone would not do.
    /// </summary>
    [Theory]
    [InlineData("../Fonts/Orbitron-OFL.txt")]
    [InlineData("Fonts/../../Tandor.Engine.dll")]
    [InlineData("/etc/passwd")]
    public void No_asset_name_leads_out_of_the_packaged_files(string name) => Assert.Null(Assets.Find(name));

    private static SpriteRenderer Square(Color color) => new SceneObject("Square").Add(new SpriteRenderer { Sprite = Sprite.White, Color = color });

    private Color[] ColorsAt(params Vector2[] points)
    {
        using var picture = host.TakePicture();
        // Screen y counts from the bottom and picture rows from the top: at a height of 720, y =
        // 500 is row 220.
        return [.. points.Select(camera.WorldToScreen).Select(pixel => picture.GetPixel((int)pixel.X, picture.Height - (int)pixel.Y))];
    }
}
