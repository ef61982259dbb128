using SkiaSharp;

namespace Tandor.Engine;

/// <summary>
/// A surface for the backmost visuals, redrawn only when they have moved enough to tell.
/// Pixels covered are the cost of a frame, and a sky covers each of them many times.
/// </summary>
/// <param name="isSoft">Small and forgiving, for soft visuals; otherwise exact, for still ones.</param>
internal sealed class Backdrop(bool isSoft) : IDisposable
{
    private const float MostScale = 0.4f;
    private const float MostHeight = 720;
    private const float UnseenShift = 0.5f;

    /// <summary>A change of colour or picture is not looked for, and shows within this many frames.</summary>
    private const int MostAge = 6;

    private readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };
    private readonly List<QueuedVisual> drawn = [];
    private SKSurface? surface;
    private (GRRecordingContext? Context, Vector2 Size) madeFor;
    private float scale;
    private int age;

    /// <summary>Fills the target with the background and the visuals. The painter may be left on another canvas.</summary>
    public void Draw(ReadOnlySpan<QueuedVisual> visuals, Color background, Painter painter, SKSurface target, Vector2 size)
    {
        var small = SurfaceFor(target.Context, size);
        if ((isSoft && ++age >= MostAge) || HaveMoved(visuals))
        {
            small.Canvas.Clear(background.ToSkia());
            painter.Begin(small.Canvas, size.Y * scale);
            foreach (var item in visuals)
                painter.Draw(item.Visual, item.Matrix * Matrix3x2.CreateScale(scale), item.Opacity);

            drawn.Clear();
            drawn.AddRange(visuals);
            age = 0;
        }

        target.Canvas.SetMatrix(SKMatrix.CreateScale(1 / scale, 1 / scale));
        small.Draw(target.Canvas, 0, 0, Painter.Smooth, replace);
    }

    public void Dispose()
    {
        surface?.Dispose();
        replace.Dispose();
    }

    private SKSurface SurfaceFor(GRRecordingContext? context, Vector2 size)
    {
        if (surface != null && madeFor == (context, size))
            return surface;

        surface?.Dispose();
        drawn.Clear();
        madeFor = (context, size);
        scale = isSoft ? Math.Min(MostScale, MostHeight / size.Y) : 1;
        var info = new SKImageInfo((int)MathF.Ceiling(size.X * scale), (int)MathF.Ceiling(size.Y * scale));
        return surface = (context == null ? null : SKSurface.Create(context, budgeted: true, info)) ?? SKSurface.Create(info);
    }

    private bool HaveMoved(ReadOnlySpan<QueuedVisual> visuals)
    {
        if (visuals.Length != drawn.Count)
            return true;

        for (int i = 0; i < visuals.Length; i++)
        {
            var change = visuals[i].Matrix - drawn[i].Matrix;
            bool isReshaped = change.X != Vector2.Zero || change.Y != Vector2.Zero;
            if (visuals[i].Visual != drawn[i].Visual || isReshaped || change.Translation.Length() > (isSoft ? UnseenShift : 0))
                return true;
        }

        return false;
    }
}
