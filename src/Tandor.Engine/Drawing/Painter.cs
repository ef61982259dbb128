using SkiaSharp;

namespace Tandor.Engine;

/// <summary>Draws one visual at a time, in its object's units with y up, and allocates nothing once warm.</summary>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MostFilters = 2048;
    private const int TintLevels = 0xFC;

    /// <summary>In pixels: a light at least this large is drawn on its own, where it shows, not with others.</summary>
    private const float LargestGathered = 128 * 128;

    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Adds light to a kept layer's picture as colour alone. Where the picture is clear it stays clear, so that laying it
    /// over the frame adds the light there as drawing it straight onto the frame would.
    /// </summary>
    private static readonly SKBlender LayerLight = SKRuntimeEffect.CreateBlender(
        "half4 main(half4 light, half4 layer) { return half4(min(light.rgb + layer.rgb, 1), layer.a); }", out _)
        .ToBlender();

    private readonly SKPaint paint = new();
    private readonly SKRoundRect rounded = new();
    private readonly Dictionary<(SKColor Tint, bool IsGrey), SKColorFilter> filters = [];
    private readonly StampRun stamps = new();
    private SKCanvas canvas = null!;
    private Matrix3x2 toCanvas;
    private bool isMatrixApplied;
    private bool isGathering;
    private Visual visual = null!;
    private Matrix3x2 toPixels;
    private float opacity;
    private float height;
    private Vector2 shift;
    private bool isOnCard;
    private SpriteAtlas? atlas;

    /// <summary>Ready for the next thing to be drawn: the gathered sprites are on it, and it has the current matrix.</summary>
    public SKCanvas Canvas
    {
        get
        {
            stamps.Flush(canvas);
            if (!isMatrixApplied)
                canvas.SetMatrix(new SKMatrix(toCanvas.M11, toCanvas.M21, toCanvas.M31, toCanvas.M12, toCanvas.M22, toCanvas.M32, 0, 0, 1));
            isMatrixApplied = true;
            return canvas;
        }
    }

    public float Resolution { get; private set; }

    /// <summary>The frame's height in its own pixels, as given to <see cref="Begin"/>.</summary>
    public float PixelHeight => height;

    public Vector2 Corner => shift;

    /// <summary>
    /// Something drawn since this was last cleared may look different in the next frame with no change noted: a live
    /// visual, or a picture that stood in for one still being made.
    /// </summary>
    public bool IsProvisional { get; set; }

    /// <summary>True while drawing a kept layer's picture, which takes light in the way of <see cref="LayerLight"/>.</summary>
    public bool IsOnLayer
    {
        get;
        set
        {
            stamps.Flush(canvas);
            field = value;
            stamps.Light = value ? LayerLight : null;
        }
    }

    /// <summary>Pixels for each of the current object's units, along its x and its y.</summary>
    public Vector2 Scale => new(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    public static SKRect Flip(Rect area) => new(area.Left, -area.Top, area.Right, -area.Bottom);

    /// <param name="resolution">How many of the canvas's pixels there are for each of the frame's.</param>
    /// <param name="corner">The pixel of the frame, at the canvas's resolution, that the canvas's top left corner shows.</param>
    public void Begin(SKCanvas target, float pixelHeight, float resolution = 1, Vector2 corner = default) =>
        (canvas, height, Resolution, shift, isOnCard, isMatrixApplied) =
            (target, pixelHeight, resolution, corner, target.Context != null, true);

    /// <summary>Small pictures are drawn from the atlas's pages, where it holds them, while the canvas is on the card.</summary>
    public void Use(SpriteAtlas? pages) => atlas = pages;

    /// <summary>Draws in order, and hands equal sprites that follow each other to the graphics card together.</summary>
    public void DrawAll(ReadOnlySpan<QueuedVisual> visuals)
    {
        isGathering = isOnCard;
        foreach (ref readonly var item in visuals)
            Draw(item.Visual, item.Matrix, item.Opacity);

        stamps.Flush(canvas);
        isGathering = false;
    }

    public void Draw(Visual target, Matrix3x2 matrix, float inheritedOpacity)
    {
        (visual, toPixels, opacity) = (target, matrix, inheritedOpacity);
        IsProvisional |= target.IsLive;
        SetMatrix(matrix);
        try
        {
            target.Draw(this);
        }
        catch (Exception exception)
        {
            // It would fail again in every frame.
            target.IsEnabled = false;
            target.Owner.Run.Report(exception);
        }
    }

    /// <summary>Skia's y points down, so both ends of the matrix are mirrored.</summary>
    public void SetMatrix(Matrix3x2 matrix)
    {
        var m = matrix * Resolution;
        (toCanvas, isMatrixApplied) =
            (new(m.M11, -m.M12, -m.M21, m.M22, m.M31 - shift.X, height * Resolution - m.M32 - shift.Y), false);
    }

    /// <summary>Places what is drawn next within the current object.</summary>
    public void Shift(Matrix3x2 placement) => SetMatrix(placement * toPixels);

    /// <summary>A paint of one flat colour, faded with the object.</summary>
    public SKPaint Solid(Color color)
    {
        Reset(color.WithAlpha(color.A * opacity));
        paint.IsAntialias = true;
        paint.ColorFilter = Filter(Color.White);
        return paint;
    }

    public void DrawSprite(Sprite sprite, Rect area, Color tint)
    {
        var pixels = Vector2.Abs(area.Size * Scale);
        if (pixels.X < 0.01f || pixels.Y < 0.01f)
            return;

        // The less stretched side decides, or a long beam would ask for a huge picture.
        float density = Math.Min(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y);
        density = Math.Min(2 * density, Math.Max(pixels.X / sprite.Size.X, pixels.Y / sprite.Size.Y));
        float side = density * Math.Max(sprite.Size.X, sprite.Size.Y);

        // Only a window draws with the graphics card, and only there does a next frame follow.
        bool isStandIn = false;
        var picture = isOnCard && !visual.IsStill ? sprite.PictureAtHand(side, ref isStandIn) : sprite.PictureFor(side);
        IsProvisional |= isStandIn;

        // Each way of sampling is another shader to compile in mid-play, and only a photograph gains by the costly one.
        bool isShrunk = picture.Width > 2 * pixels.X && picture.Height > 2 * pixels.Y
            && sprite is not ScalableSprite && !visual.IsAdditive;
        if (visual.IsAdditive && pixels.X * pixels.Y >= LargestGathered && TryDrawCovered(picture, area, tint))
            return;
        var (image, part) = atlas != null && isOnCard && !isShrunk
            ? atlas.Find(picture)
            : (picture.Drawable, SKRect.Create(picture.Width, picture.Height));
        if (!isShrunk && TryGather(image, part, area, tint * visual.Color))
            return;
        if (image != null)
            Canvas.DrawImage(image, part, Flip(area), isShrunk ? Shrunk : Smooth, Textured(tint));
    }

    /// <summary>Stretches the middle of a sprite and keeps its edges, <paramref name="border"/> of its own units wide.</summary>
    public void DrawSliced(Sprite sprite, Rect area, float border, float shownBorder)
    {
        var picture = sprite.PictureFor(Scale.X * shownBorder / border * Math.Max(sprite.Size.X, sprite.Size.Y));
        int edge = Math.Max(1, (int)MathF.Round(picture.Width * border / sprite.Size.X));
        float unitsPerPixel = shownBorder / edge;
        if (picture.Drawable is not { } image)
            return;

        Shift(Matrix3x2.CreateScale(unitsPerPixel));
        var middle = new SKRectI(edge, edge, picture.Width - edge, picture.Height - edge);
        var target = Flip(area.Transform(Matrix3x2.CreateScale(1 / unitsPerPixel)));
        Canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, Textured(Color.White));
    }

    public void DrawMesh(Mesh mesh, Sprite texture)
    {
        Textured(Color.White).Shader = texture.PictureFor(Scale.X * Math.Max(texture.Size.X, texture.Size.Y)).UnitShader;
        Canvas.DrawVertices(mesh.Prepared, SKBlendMode.Modulate, paint);
    }

    /// <summary>Stretches a mesh without a texture from the unit square around the origin over an area.</summary>
    public void DrawShaded(Mesh mesh, Rect area)
    {
        Canvas.Save();
        Canvas.Translate(area.Center.X, -area.Center.Y);
        Canvas.Scale(area.Width, area.Height);
        Canvas.DrawVertices(mesh.Prepared, SKBlendMode.Modulate, Solid(Color.White));
        Canvas.Restore();
    }

    public void ClipRounded(Rect area, float radius)
    {
        rounded.SetRect(Flip(area), radius, radius);
        Canvas.ClipRoundRect(rounded, antialias: true);
    }

    public void Dispose()
    {
        paint.Dispose();
        rounded.Dispose();
        stamps.Dispose();
        ForgetFilters();
    }

    /// <summary>A large light costs the pixels that it covers, so only the parts of it that show anything are drawn.</summary>
    private bool TryDrawCovered(Picture picture, Rect area, Color tint)
    {
        if (picture.Cover is not { } cover || picture.UnitShader is not { } shader)
            return false;

        var target = Canvas;
        target.Save();
        target.Translate(area.Left, -area.Top);
        target.Scale(area.Width, area.Height);
        Textured(tint).Shader = shader;
        target.DrawVertices(cover, SKBlendMode.Modulate, paint);
        target.Restore();
        return true;
    }

    private bool TryGather(SKImage? image, SKRect part, Rect area, Color tint)
    {
        if (!isGathering || visual.IsGrey)
            return false;

        var toArea = new Matrix3x2(area.Width / part.Width, 0, 0, area.Height / part.Height, area.Left, -area.Top);
        isMatrixApplied = false;
        return stamps.TryAdd(canvas, image, part, toArea * toCanvas, tint.WithAlpha(tint.A * opacity), visual.IsAdditive);
    }

    private SKPaint Textured(Color tint)
    {
        tint *= visual.Color;
        Reset(Color.White.WithAlpha(tint.A * opacity));
        paint.ColorFilter = Filter(tint);
        return paint;
    }

    private void Reset(Color color)
    {
        paint.Reset();
        paint.Color = color.ToSkia();
        if (visual.IsAdditive && IsOnLayer)
            paint.Blender = LayerLight;
        else if (visual.IsAdditive)
            paint.BlendMode = SKBlendMode.Plus;
    }

    private SKColorFilter? Filter(Color tint)
    {
        var exact = tint.WithAlpha(1).ToSkia();
        if (exact == SKColors.White && !visual.IsGrey)
            return null;

        var key = (new SKColor((byte)(exact.Red & TintLevels), (byte)(exact.Green & TintLevels), (byte)(exact.Blue & TintLevels)), visual.IsGrey);
        if (filters.TryGetValue(key, out var known))
            return known;
        if (filters.Count >= MostFilters)
            ForgetFilters();

        return filters[key] = visual.IsGrey ? Greyed(tint) : SKColorFilter.CreateBlendMode(exact, SKBlendMode.Modulate);
    }

    private static SKColorFilter Greyed(Color tint) => SKColorFilter.CreateColorMatrix(
    [
        0.3f * tint.R, 0.59f * tint.R, 0.11f * tint.R, 0, 0,
        0.3f * tint.G, 0.59f * tint.G, 0.11f * tint.G, 0, 0,
        0.3f * tint.B, 0.59f * tint.B, 0.11f * tint.B, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    private void ForgetFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
