/*
 * Independent helpers that measure and scale objects.
 */
namespace Tandor.Game.Core;

public static class ObjectSizeHelpers
{
    /// <summary>A widget's rectangle in screen pixels.</summary>
    public static Rect GetUIWorldCorners(SceneObject widget) => widget.Rect.OnScreen;

    /// <summary>
    /// Two opposite corners are enough, since both rectangles are upright.
    /// </summary>
    public static bool ContainBounds(Rect bounds, Rect target) => bounds.Contains(target.Min) && bounds.Contains(target.Max);

    public static void ResizeSpriteToScreen(
        SceneObject item, SpriteRenderer renderer, Camera camera, bool fitWidth, bool fitHeight)
    {
        // Without a size or a sprite, 1 by 1 is assumed. An axis not fitted is set to scale 1.
        var fit = camera.View.Size / (renderer.Size ?? renderer.Sprite?.Size ?? Vector2.One);
        item.Scaled(fitWidth ? fit.X : 1, fitHeight ? fit.Y : 1);
    }

    /// <summary>
    /// Repeated calls compound: 10 percent turns 2 into 2.2, then 2.42.
    /// </summary>
    public static void AddSizePercent(SceneObject item, float widthPercent, float heightPercent) =>
        item.LocalScale += item.LocalScale / 100 * new Vector2(widthPercent, heightPercent);
}
