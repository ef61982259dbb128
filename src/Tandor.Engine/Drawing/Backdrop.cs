using SkiaSharp;

namespace Tandor.Engine;

/// <summary>
/// A surface for the backmost visuals, redrawn only when they have moved enough to tell.
/// Pixels covered are the cost of a frame, and a sky covers each of them many times.
/// </summary>
/// <param name="isSoft">Small and forgiving, for soft visuals; otherwise exact, for still ones.</param>
internal sealed class Backdrop(bool isSoft) : IDisposable
{
    private const float MostScale = 0.3f;
    private const float MostHeight = 720;
    private const float UnseenShift = 0.5f;

    private readonly SideSurface side = new();
    private readonly List<QueuedVisual> drawn = [];
    private long drawnLooks;
    private long drawnVisualLooks;
    private Color drawnBackground;
    private bool wasProvisional;

    /// <summary>
    /// Fills the target with the background and the visuals. The painter may be left on another canvas, and is told when
    /// what it shows is behind the visuals' latest looks.
    /// </summary>
    public void Draw(ReadOnlySpan<QueuedVisual> visuals, Color background, Painter painter, SKSurface target, Vector2 size)
    {
        float targetResolution = painter.Resolution;
        float scale = targetResolution * (isSoft ? Math.Min(MostScale, MostHeight / size.Y) : 1);
        var (looks, visualLooks) = LooksOf(visuals);
        bool isStale = (isSoft ? visualLooks != drawnVisualLooks : looks != drawnLooks) || wasProvisional
            || background != drawnBackground;
        if (side.Fit(target, size, scale) || isStale || HaveMoved(visuals, size))
        {
            // What the painter found provisional before comes from the frame, not from these visuals.
            bool isFrameProvisional = painter.IsProvisional;
            painter.IsProvisional = false;
            side.Surface.Canvas.Clear(background.ToSkia());
            painter.Begin(side.Surface.Canvas, size.Y * scale);
            foreach (var item in visuals)
                painter.Draw(item.Visual, item.Matrix * Matrix3x2.CreateScale(scale), item.Opacity);

            drawn.Clear();
            drawn.AddRange(visuals);
            (drawnLooks, drawnVisualLooks, drawnBackground, wasProvisional) = (looks, visualLooks, background, painter.IsProvisional);
            painter.IsProvisional |= isFrameProvisional;
        }
        else if (looks != drawnLooks)
        {
            painter.IsProvisional = true;
        }

        side.StretchOver(target, targetResolution);
    }

    public void Dispose() => side.Dispose();

    /// <summary>The latest change to the visuals' objects, moves included, and the latest to the visuals themselves.</summary>
    private static (long Objects, long Visuals) LooksOf(ReadOnlySpan<QueuedVisual> visuals)
    {
        var (objects, own) = (0L, 0L);
        foreach (ref readonly var item in visuals)
            (objects, own) = (Math.Max(objects, item.Visual.Owner.OwnLooks), Math.Max(own, item.Visual.OwnLooks));
        return (objects, own);
    }

    private bool HaveMoved(ReadOnlySpan<QueuedVisual> visuals, Vector2 size)
    {
        if (visuals.Length != drawn.Count)
            return true;

        for (int i = 0; i < visuals.Length; i++)
        {
            var (now, then) = (visuals[i].Matrix, drawn[i].Matrix);
            bool hasMoved = isSoft ? FarthestShift(then, now, size) > UnseenShift : now != then;
            if (visuals[i].Visual != drawn[i].Visual || visuals[i].Opacity != drawn[i].Opacity || hasMoved)
                return true;
        }

        return false;
    }

    /// <summary>
    /// In screen pixels: how far a point on the screen now lies from where the drawing shows it. A slow zoom moves the
    /// screen's corners most, and a sheet that grows a little moves its middle hardly at all.
    /// </summary>
    private static float FarthestShift(Matrix3x2 drawnWith, Matrix3x2 now, Vector2 size)
    {
        if (!Matrix3x2.Invert(now, out var toVisual))
            return float.PositiveInfinity;

        var drawnAt = toVisual * drawnWith;
        return Math.Max(
            Math.Max(Shift(drawnAt, Vector2.Zero), Shift(drawnAt, size)),
            Math.Max(Shift(drawnAt, new(size.X, 0)), Shift(drawnAt, new(0, size.Y))));

        static float Shift(Matrix3x2 drawnAt, Vector2 point) => Vector2.Distance(Vector2.Transform(point, drawnAt), point);
    }
}
