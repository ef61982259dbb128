/*
 * Paints the fill first and the rim over it. A two-colour fill with square corners is drawn as the
 * mesh from Ramp; any other fill is a round rectangle, flat or with the shader from Gradient. Both
 * helpers keep their last result and rebuild it when the values it was made from differ, so a
 * change of colour needs no reset.
 */
using SkiaSharp;

namespace Tandor.Engine;

/// <summary>A rounded rectangle with an optional gradient and rim. It blocks the pointer unless told otherwise.</summary>
public sealed class Panel : Visual
{
    private (Color Top, Color Bottom, Rect Area) shadedFor;
    private SKShader? gradient;
    private Mesh? ramp;

    public Panel() => BlocksPointer = true;

    /// <summary>When set, the fill runs from <see cref="Visual.Color"/> at the top to this.</summary>
    public Color? BottomColor { get; set => ChangeLooks(ref field, value); }

    public Color Rim { get; set => ChangeLooks(ref field, value); } = Color.Clear;

    public float RimWidth { get; set => ChangeLooks(ref field, value); } = 1;

    public float Radius { get; set => ChangeLooks(ref field, value); }

    internal override Rect? Extent => Owner.Rect.Local;

    internal override void Draw(Painter painter)
    {
        var area = Owner.Rect.Local;
        if (area.Width <= 0 || area.Height <= 0)
            return;

        // Half the shorter side is the limit: a 100 by 20 panel with Radius 16 gets corners of 10.
        float radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        if (BottomColor is { } shade && radius == 0)
        {
            painter.DrawShaded(Ramp(shade), area);
        }
        else if (Alpha > 0 || BottomColor?.A > 0)
        {
            // Skia scales a shader's output by the paint's alpha, so opaque white leaves the
            // gradient's own alphas as they are.
            var fill = painter.Solid(BottomColor == null ? Color : Color.White);
            fill.IsAntialias = radius > 0;
            if (BottomColor is { } bottom)
                fill.Shader = Gradient(bottom, area);
            painter.Canvas.DrawRoundRect(Painter.Flip(area), radius, radius, fill);
        }

        if (Rim.A > 0)
        {
            var stroke = painter.Solid(Rim);
            (stroke.IsStroke, stroke.StrokeWidth) = (true, RimWidth);
            // A stroke straddles its path, so the path lies half the width inside and the rim's
            // outer edge meets the rectangle: radius 10 and width 2 give a path of radius 9.
            radius = Math.Max(0, radius - RimWidth / 2);
            painter.Canvas.DrawRoundRect(Painter.Flip(area.Inflate(-RimWidth / 2)), radius, radius, stroke);
        }
    }

    protected override void OnDestroy() => gradient?.Dispose();

    /// <summary>With square corners, two shaded triangles do what a gradient does at less than half its cost.</summary>
    private Mesh Ramp(Color bottom)
    {
        // The quad has unit size and the area goes to DrawShaded, so a resize needs no new mesh.
        if (ramp == null || (ramp.Colors[0], ramp.Colors[1]) != (bottom, Color))
            ramp = Mesh.Quad(Rect.FromCenter(Vector2.Zero, Vector2.One)).WithColors([bottom, Color, Color, bottom]);
        return ramp;
    }

    private SKShader Gradient(Color bottom, Rect area)
    {
        if (gradient == null || shadedFor != (Color, bottom, area))
        {
            shadedFor = (Color, bottom, area);
            gradient?.Dispose();
            // Canvas y points down, hence the minus signs: a Top of 20 and a Bottom of -20 run
            // from -20 to 20.
            gradient = SKShader.CreateLinearGradient(
                new(0, -area.Top), new(0, -area.Bottom), [Color.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        }

        return gradient;
    }
}
