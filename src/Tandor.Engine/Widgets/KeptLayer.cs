using SkiaSharp;

namespace Tandor.Engine;

/// <summary>
/// On a canvas: keeps a picture of its object and all below it, and shows that picture for as long as no change to them,
/// or to anything above them, has been noted. Parts that add their light add it to what lies behind the picture too.
/// </summary>
public sealed class KeptLayer : Component
{
    private SKSurface? surface;
    private (GRRecordingContext? Context, SKSizeI Size) madeFor;

    /// <summary>What the picture was drawn from, or what the last frame showed while it had none.</summary>
    internal LayerSeen Seen { get; set; }

    /// <summary>Frames in a row that found the layer as the one before had left it.</summary>
    internal int StillFrames { get; set; }

    /// <summary>Whether the last drawing of the layer held nothing that changes by itself.</summary>
    internal bool WasExact { get; set; }

    /// <summary>The frame's pixels that the picture covers, at the resolution it was drawn at.</summary>
    internal SKRectI Area { get; private set; }

    internal bool HasPicture { get; private set; }

    /// <summary>
    /// A surface for the area, cleared, on which the picture is to be drawn. The last picture's surface is drawn on again
    /// where it fits, so that a layer that changes now and then makes nothing new.
    /// </summary>
    internal SKCanvas Open(GRRecordingContext? context, SKRectI area)
    {
        HasPicture = false;
        Area = area;
        var size = new SKSizeI(Math.Max(1, area.Width), Math.Max(1, area.Height));
        if (surface == null || madeFor != (context, size))
        {
            surface?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height);
            surface = (context == null ? null : SKSurface.Create(context, budgeted: true, info)) ?? SKSurface.Create(info);
            madeFor = (context, size);
        }

        surface.Canvas.Clear(SKColors.Transparent);
        return surface.Canvas;
    }

    internal void Close() => HasPicture = surface != null;

    internal void DrawOnto(SKCanvas target, SKPaint paint)
    {
        if (!HasPicture || surface == null)
            return;

        target.ResetMatrix();
        surface.Draw(target, Area.Left, Area.Top, SKSamplingOptions.Default, paint);
    }

    /// <summary>Lets the picture go, to be drawn again once the layer has been still for a while.</summary>
    internal void Forget() => HasPicture = false;

    protected override void OnHide() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        HasPicture = false;
        surface?.Dispose();
        surface = null;
    }
}

/// <summary>The latest change that a kept layer shows, and the frame it was shown in.</summary>
internal readonly record struct LayerSeen(long Looks, Vector2 Size, float Resolution, Font? Font, GRRecordingContext? Context);
