/*
 * Paints the stacked sprites in array order, later over earlier, into one picture, asking each for
 * a picture that fits its drawn size.
 */
using SkiaSharp;

namespace Tandor.Engine;

/// <summary>Several sprites stacked into one.</summary>
internal sealed class LayeredSprite(string name, Vector2 size, SpriteLayer[] layers) : ScalableSprite(name)
{
    public override Vector2 Size => size;

    protected override void Paint(SKCanvas canvas, Vector2 pixels)
    {
        // Layers are placed around the centre with y up: at size 2 by 2 and 100 by 100 pixels, (1,
        // 1) lands on (100, 100).
        var toPixels = Matrix3x2.CreateScale(pixels / size) * Matrix3x2.CreateTranslation(pixels / 2);
        using var painter = new Painter();
        painter.Begin(canvas, pixels.Y);
        foreach (var layer in layers)
        {
            var matrix = layer.Placement * toPixels;
            // The determinant is an area scale, negative when mirrored; its root gives pixels per
            // unit.
            float density = MathF.Sqrt(MathF.Abs(matrix.GetDeterminant()));
            var image = layer.Sprite.PictureFor(density * Math.Max(layer.Sprite.Size.X, layer.Sprite.Size.Y)).Drawable;
            using var tint = SKColorFilter.CreateBlendMode(layer.Tint.ToSkia(), SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = tint };

            painter.SetMatrix(matrix);
            painter.Canvas.DrawImage(image, Painter.Flip(Rect.FromCenter(Vector2.Zero, layer.Sprite.Size)), Painter.Smooth, paint);
        }
    }
}
