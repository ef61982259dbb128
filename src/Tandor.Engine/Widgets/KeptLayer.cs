using SkiaSharp;

namespace Tandor.Engine;

/// <summary>
/// On a canvas: keeps a picture of its object and all below it, and shows that picture for as long as no change to them,
/// or to anything above them, has been noted. Parts that add their light add it to what lies behind the picture too.
/// </summary>
public sealed class KeptLayer : Component
{
    private SKSurface? surface;
    private SKImage? picture;

    /// <summary>What the picture was drawn from, or what the last frame showed while it had none.</summary>
    internal LayerSeen Seen { get; set; }

    /// <summary>Frames in a row that found the layer as the one before had left it.</summary>
    internal int StillFrames { get; set; }

    /// <summary>Whether the last drawing of the layer held nothing that changes by itself.</summary>
    internal bool WasExact { get; set; }

    /// <summary>The frame's pixels that the picture covers, at the resolution it was drawn at.</summary>
    internal SKRectI Area { get; private set; }

    internal bool HasPicture => picture != null;

    /// <summary>A surface for the area, cleared, on which the picture is to be drawn.</summary>
    internal SKCanvas Open(GRRecordingContext? context, SKRectI area)
    {
        Forget();
        Area = area;
        var info = new SKImageInfo(Math.Max(1, area.Width), Math.Max(1, area.Height));
        surface = (context == null ? null : SKSurface.Create(context, budgeted: true, info)) ?? SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        return surface.Canvas;
    }

    internal void Close() => picture = surface?.Snapshot();

    internal void DrawOnto(SKCanvas target, SKPaint paint)
    {
        if (picture == null)
            return;

        target.ResetMatrix();
        target.DrawImage(picture, Area.Left, Area.Top, SKSamplingOptions.Default, paint);
    }

    /// <summary>Lets the picture go, to be drawn again once the layer has been still for a while.</summary>
    internal void Forget()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface) = (null, null);
    }

    protected override void OnHide() => Forget();

    protected override void OnDestroy() => Forget();
}

/// <summary>The latest change that a kept layer shows, and the frame it was shown in.</summary>
internal readonly record struct LayerSeen(long Looks, Vector2 Size, float Resolution, Font? Font, GRRecordingContext? Context);
