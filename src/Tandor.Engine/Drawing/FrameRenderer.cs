/*
 * Draws the world as the main camera sees it, then the canvases over it from back to front.
 * Collect walks the scene trees into the queue, SortFarToNear orders it, DrawBackdrop takes the
 * run at its back and the painter draws the rest. With a frost to draw afresh, everything up to
 * the end of the frost's object goes to the frosted surface, which DrawOwn stretches over the
 * frame before the remaining widgets follow. These steps share the queue, the keys and one
 * painter, so their order matters.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tandor.Engine;

/// <summary>Draws a run's frame onto a surface, whether that is a window's or lies in memory.</summary>
public sealed partial class FrameRenderer : IDisposable
{
    /// <summary>
    /// Less than half a step of an 8-bit alpha: 255 / 512 is about 0.498, which rounds to 0.
    /// </summary>
    private const float Invisible = 1f / 512;

    private readonly Painter painter = new();
    private readonly SpriteAtlas atlas = new();
    private readonly Backdrop softBackdrop = new(isSoft: true);
    private readonly Backdrop stillBackdrop = new(isSoft: false);
    private readonly SideSurface frosted = new();
    private readonly Batcher batcher = new();
    private readonly KeyedOrder order = new();
    private readonly List<long> keys = [];
    private readonly List<QueuedVisual> queue = [];
    private SKSurface frame = null!;
    private SceneObject? frost;
    private Rect screen;
    private int layerMask;

    /// <summary>How many frames have drawn what lies behind a frost afresh, rather than from the picture kept of it.</summary>
    public long FrostedDrawings { get; private set; }

    public void Draw(Run run, SKSurface surface)
    {
        run.MakeCurrent();
        run.DrawnFrames++;
        run.Graphics = surface.Context;
        atlas.Prepare(surface.Context);
        painter.Use(atlas);
        (frame, frost, painter.IsProvisional) = (surface, Frost.Seen, false);
        // KeepsBehind refills the path only when there is a frost. A path left from an earlier
        // frame would keep TryDrawKept from using the layers of the objects on it.
        frostPath.Clear();
        // KeepsBehind also fits the frosted surface to the frame, so it has to run before that
        // surface is used below.
        isBehindKept = frost != null && KeepsBehind(run, surface, frost);
        if (frost != null && !isBehindKept)
            FrostedDrawings++;

        var (back, resolution) = frost == null ? (surface, 1) : (frosted.Surface, Frost.Resolution);
        if (isBehindKept)
            frosted.StretchOver(frame);
        else if (Camera.MainOrNull is not { } camera)
            back.Canvas.Clear(SKColors.Black);
        else if (frost == null)
            DrawKeptWorld(run, camera, surface);
        else
            DrawWorld(camera, back, Screen.Size, resolution);

        Begin(isBehindKept ? frame : back, Screen.Size, isBehindKept ? 1 : resolution);
        foreach (var canvas in Canvas.BackToFront)
            DrawWidgets(canvas.Owner, Matrix3x2.Identity, 1);
    }

    public void Dispose()
    {
        painter.Dispose();
        atlas.Dispose();
        keptWorld.Dispose();
        layerPaint.Dispose();
        softBackdrop.Dispose();
        stillBackdrop.Dispose();
        frosted.Dispose();
    }

    /// <summary>
    /// Needs an empty queue and leaves it empty. Begin comes first because Collect culls against
    /// the screen it sets. The surface need not be cleared beforehand, as DrawBackdrop fills it.
    /// </summary>
    internal void DrawWorld(Camera camera, SKSurface surface, Vector2 size, float resolution = 1)
    {
        Begin(surface, size, resolution);
        layerMask = camera.LayerMask;

        var stage = camera.Owner.Run.Stage;
        var projection = camera.Projection(size);
        Collect(stage.Lasting.RootList, projection, 0, 1);
        foreach (var scene in stage.Loaded)
            Collect(scene.RootList, projection, 0, 1);

        SortFarToNear();
        int drawn = DrawBackdrop(camera.Background, surface, size);
        painter.DrawAll(CollectionsMarshal.AsSpan(queue)[drawn..]);
        queue.Clear();

        foreach (var component in camera.Owner.ComponentList)
        {
            if (component is ShaderPass { IsEnabled: true, Material: { } material })
            {
                // A material's values change with no note of it.
                material.Apply(surface, size * resolution);
                // Being provisional, the picture is not shown again in place of a new one, so the
                // pass runs in the next frame too.
                painter.IsProvisional = true;
            }
        }
    }

    /// <summary>Draws the background and the soft or still visuals at the back of the queue, and returns their number.</summary>
    private int DrawBackdrop(Color background, SKSurface surface, Vector2 size)
    {
        bool isSoft = queue is [{ Visual.IsSoft: true }, ..];
        var backdrop = isSoft ? softBackdrop : stillBackdrop;
        float resolution = painter.Resolution;
        int count = 0;
        // Stops at the first visual of another kind, since those beyond it must be painted over
        // it: soft, soft, other, soft gives 2.
        while (count < queue.Count && (isSoft ? queue[count].Visual.IsSoft : queue[count].Visual.IsStill))
            count++;

        if (count == 0)
            surface.Canvas.Clear(background.ToSkia());
        else
            backdrop.Draw(CollectionsMarshal.AsSpan(queue)[..count], background, painter, surface, size);

        // The backdrop may have moved the painter to its own canvas and scale, hence the
        // resolution saved above.
        painter.Begin(surface.Canvas, size.Y, resolution);
        return count;
    }

    /// <summary>
    /// Deeper visuals first, and those of equal depth in the order of the queue. A float's bits, read as an integer,
    /// keep the float's order once the negative ones are turned round.
    /// </summary>
    private void SortFarToNear()
    {
        var visuals = CollectionsMarshal.AsSpan(queue);
        keys.Clear();
        foreach (ref readonly var item in visuals)
        {
            // Adding zero turns -0 into +0, so that both zeros give one key.
            int bits = BitConverter.SingleToInt32Bits(item.Depth + 0f);
            // Smaller means deeper: depth 2 gives -1073741825, depth 1 gives -1065353217, depth 0
            // gives -1 and depth -1 gives 1065353216.
            int nearer = bits < 0 ? bits & int.MaxValue : ~bits;
            keys.Add((long)nearer << 32 | (uint)keys.Count);
        }

        order.Apply(visuals, CollectionsMarshal.AsSpan(keys), 32);
    }

    private void Begin(SKSurface surface, Vector2 size, float resolution)
    {
        screen = new(0, 0, size.X, size.Y);
        painter.Begin(surface.Canvas, size.Y, resolution);
    }

    private void Collect(List<SceneObject> objects, Matrix3x2 parentMatrix, float parentDepth, float parentOpacity)
    {
        foreach (var item in objects)
            Collect(item, parentMatrix, parentDepth, parentOpacity);
    }

    private void Collect(SceneObject item, Matrix3x2 parentMatrix, float parentDepth, float parentOpacity)
    {
        float opacity = parentOpacity * item.Opacity;
        // Leaves out everything below the object too. Canvases at the root are drawn by
        // DrawWidgets, after the world.
        if (!item.IsShown || opacity < Invisible || (item.Parent == null && item.Get<Canvas>() != null))
            return;

        var matrix = item.LocalMatrix * parentMatrix;
        float depth = parentDepth + item.LocalPosition.Z;
        foreach (var component in item.ComponentList)
        {
            // A layer missing from the mask hides only this object's own visuals; its children are
            // still visited and tested by their own layers.
            if (component is Visual { Alpha: >= Invisible } visual && (layerMask >> item.Layer & 1) != 0 && IsSeen(visual, matrix))
                queue.Add(new(visual, matrix, opacity, depth, queue.Count));
        }

        if (!item.BatchesChildren)
        {
            Collect(item.ChildList, matrix, depth, opacity);
            return;
        }

        foreach (var child in item.ChildList)
        {
            int start = queue.Count;
            Collect(child, matrix, depth, opacity);
            batcher.Add(CollectionsMarshal.AsSpan(queue)[start..]);
        }

        // Regroup takes as many visuals from the end of the queue as were noted, so nothing else
        // may be queued in between. The parent's own visuals lie before them and keep their place.
        batcher.Regroup(queue);
    }

    private void DrawWidgets(SceneObject item, Matrix3x2 parentMatrix, float parentOpacity)
    {
        float opacity = parentOpacity * item.Opacity;
        // While the kept picture stands in, only the frost and its ancestors are walked, to reach
        // the point where normal drawing resumes.
        if (!item.IsShown || opacity < Invisible || (isBehindKept && !frostPath.Contains(item)))
            return;
        if (!isBehindKept && TryDrawKept(item, parentMatrix, parentOpacity))
            return;

        DrawOwn(item, parentMatrix, opacity);
    }

    private void DrawOwn(SceneObject item, Matrix3x2 parentMatrix, float opacity)
    {
        // Reading the rectangle first makes sure that an unplaced object has one before it is positioned.
        var area = item.Rect.Local;
        var matrix = item.LocalMatrix * parentMatrix;
        int saved = painter.Canvas.SaveCount;
        foreach (var component in item.ComponentList)
        {
            if (isBehindKept)
                continue;
            if (component is Visual visual && IsSeen(visual, matrix))
            {
                // As a run of one it shares the world's two shaders, and a new popup has fewer to wait for.
                painter.DrawAll([new(visual, matrix, opacity, 0, 0)]);
            }
            else if (component is Clip { IsEnabled: true })
            {
                // Holds for the components after this one and for the children, until the restore
                // below.
                painter.Canvas.Save();
                painter.SetMatrix(matrix);
                painter.Canvas.ClipRect(Painter.Flip(area));
            }
        }

        foreach (var child in item.ChildList)
            DrawWidgets(child, matrix, opacity);
        painter.Canvas.RestoreToCount(saved);

        // The frost and all below it are now drawn, so the frosted surface is complete. Later
        // siblings and canvases go straight onto the frame at full resolution.
        if (item == frost)
        {
            if (!isBehindKept)
            {
                frostedIsExact = !painter.IsProvisional;
                frosted.StretchOver(frame);
            }

            isBehindKept = false;
            Begin(frame, screen.Size, 1);
        }
    }

    /// <summary>
    /// A visual without an extent cannot be culled and counts as seen whenever it is enabled. The
    /// matrix must lead to the units of the screen set by Begin.
    /// </summary>
    private bool IsSeen(Visual visual, Matrix3x2 matrix) =>
        visual.IsEnabled && (visual.Extent is not { } extent || extent.Transform(matrix).Intersects(screen));
}
