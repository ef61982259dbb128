using SkiaSharp;

namespace Tandor.Engine;

/// <summary>
/// What lies behind a <see cref="Frost"/>, and a world with nothing moving, are drawn once and shown again while no
/// change to them has been noted and nothing in them was provisional.
/// </summary>
public sealed partial class FrameRenderer
{
    /// <summary>A world must stay unchanged this many frames before a picture of it is worth making.</summary>
    private const int StillFramesToKeep = 2;

    /// <summary>A world that keeps changing for this many frames lets its picture go.</summary>
    private const int BusyFramesToRelease = 120;

    private readonly SideSurface keptWorld = new();
    private readonly List<SceneObject> frostPath = [];
    private Seen frostedSeen;
    private bool frostedIsExact;
    private readonly SKPaint layerPaint = new();
    private bool isBehindKept;
    private bool isRecording;
    private Seen worldSeen;
    private bool worldIsExact;
    private bool isWorldKept;
    private bool hasKeptWorld;
    private int stillFrames;
    private int busyFrames;

    /// <summary>True when the frosted surface still shows what lies behind the frost; otherwise it is to be drawn again.</summary>
    private bool KeepsBehind(Run run, SKSurface surface, SceneObject item)
    {
        bool isLost = frosted.Fit(surface, Screen.Size, Frost.Resolution);
        frostPath.Clear();
        for (var above = item; above != null; above = above.Parent)
            frostPath.Add(above);

        var seen = new Seen(BehindLooks(run, item), Screen.Size, Camera.MainOrNull, item, Font.Default);
        bool keeps = !isLost && frostedIsExact && seen == frostedSeen;
        (frostedSeen, frostedIsExact) = (seen, keeps);
        return keeps;
    }

    /// <summary>The latest change to the world, to the canvases behind the frost's, and to what its own canvas draws first.</summary>
    private long BehindLooks(Run run, SceneObject item)
    {
        long latest = WorldLooks(run);
        var top = frostPath[^1];
        foreach (var canvas in Canvas.BackToFront)
        {
            if (canvas.Owner == top)
                break;
            latest = Math.Max(latest, canvas.Owner.TreeLooks);
        }

        latest = Math.Max(latest, item.TreeLooks);
        for (var (child, parent) = (item, item.Parent); parent != null; (child, parent) = (parent, parent.Parent))
        {
            latest = Math.Max(latest, parent.OwnLooks);
            foreach (var sibling in parent.ChildList)
            {
                if (sibling == child)
                    break;
                latest = Math.Max(latest, sibling.TreeLooks);
            }
        }

        return latest;
    }

    private static long WorldLooks(Run run)
    {
        var stage = run.Stage;
        long latest = Math.Max(run.RootLooks, LooksOf(stage.Lasting.RootList));
        foreach (var scene in stage.Loaded)
            latest = Math.Max(latest, LooksOf(scene.RootList));
        return latest;

        // A canvas is drawn over the world, not in it: only a change to the canvas's own object can alter the world.
        static long LooksOf(List<SceneObject> roots)
        {
            long latest = 0;
            foreach (var root in roots)
                latest = Math.Max(latest, root.Get<Canvas>() == null ? root.TreeLooks : root.OwnLooks);
            return latest;
        }
    }

    /// <summary>Draws the world straight onto the frame while it changes, and from a picture of it while it does not.</summary>
    private void DrawKeptWorld(Run run, Camera camera, SKSurface surface)
    {
        var seen = new Seen(WorldLooks(run), Screen.Size, camera, null, null);
        bool isUnchanged = worldIsExact && seen == worldSeen;
        (worldSeen, stillFrames, busyFrames) = isUnchanged ? (seen, stillFrames + 1, 0) : (seen, 0, busyFrames + 1);
        if (hasKeptWorld && busyFrames >= BusyFramesToRelease)
        {
            keptWorld.Release();
            (hasKeptWorld, isWorldKept) = (false, false);
        }

        if (stillFrames < StillFramesToKeep)
        {
            isWorldKept = false;
            DrawWorld(camera, surface, Screen.Size);
            worldIsExact = !painter.IsProvisional;
            return;
        }

        if (keptWorld.Fit(surface, Screen.Size, 1) || !isWorldKept)
        {
            DrawWorld(camera, keptWorld.Surface, Screen.Size);
            (isWorldKept, worldIsExact, hasKeptWorld) = (!painter.IsProvisional, !painter.IsProvisional, true);
        }

        keptWorld.StretchOver(surface);
    }

    /// <summary>Draws an object that keeps a layer, and what lies below it, from the layer's picture where that still holds.</summary>
    private bool TryDrawKept(SceneObject item, Matrix3x2 parentMatrix, float parentOpacity)
    {
        if (isRecording || LayerOf(item) is not { IsEnabled: true } layer || frostPath.Contains(item))
            return false;

        long looks = item.TreeLooks;
        for (var above = item.Parent; above != null; above = above.Parent)
            looks = Math.Max(looks, above.OwnLooks);
        var seen = new LayerSeen(looks, screen.Size, painter.Resolution, Font.Default, frame.Context);
        bool isUnchanged = layer.WasExact && seen == layer.Seen;
        (layer.Seen, layer.StillFrames) = (seen, isUnchanged ? layer.StillFrames + 1 : 0);
        if (!isUnchanged)
            layer.Forget();

        bool wasProvisional = painter.IsProvisional;
        painter.IsProvisional = false;
        float opacity = parentOpacity * item.Opacity;
        if (layer.HasPicture || (layer.StillFrames >= StillFramesToKeep && Record(layer, item, parentMatrix, opacity)))
        {
            layer.DrawOnto(painter.Canvas, layerPaint);
            painter.SetMatrix(parentMatrix);
        }
        else
        {
            DrawOwn(item, parentMatrix, opacity);
            layer.WasExact = !painter.IsProvisional;
        }

        painter.IsProvisional |= wasProvisional;
        return true;
    }

    /// <summary>Draws the object and all below it into the layer's picture. False if none of it paints.</summary>
    private bool Record(KeptLayer layer, SceneObject item, Matrix3x2 parentMatrix, float opacity)
    {
        var reach = (Rect?)null;
        Reach(item, parentMatrix, ref reach);
        if (reach is not { } shown)
        {
            layer.WasExact = false;
            return false;
        }

        float resolution = painter.Resolution, height = painter.PixelHeight;
        var area = SKRectI.Intersect(
            SKRectI.Round(SKRect.Create(0, 0, screen.Width * resolution, screen.Height * resolution)),
            new SKRectI(
                (int)MathF.Floor(shown.Left * resolution), (int)MathF.Floor((height - shown.Top) * resolution),
                (int)MathF.Ceiling(shown.Right * resolution), (int)MathF.Ceiling((height - shown.Bottom) * resolution)));

        var (target, corner) = (painter.Canvas, painter.Corner);
        isRecording = true;
        painter.Begin(layer.Open(frame.Context, area), height, resolution, new(area.Left, area.Top));
        painter.IsOnLayer = true;
        DrawOwn(item, parentMatrix, opacity);
        painter.IsOnLayer = false;
        isRecording = false;
        layer.Close();
        painter.Begin(target, height, resolution, corner);
        layer.WasExact = !painter.IsProvisional;
        return true;
    }

    /// <summary>Widens the reach by what the object and all below it may paint.</summary>
    private static void Reach(SceneObject item, Matrix3x2 parentMatrix, ref Rect? reach)
    {
        if (!item.IsShown)
            return;

        var matrix = item.LocalMatrix * parentMatrix;
        foreach (var component in item.ComponentList)
        {
            if (component is not Visual { IsEnabled: true } visual)
                continue;

            var painted = visual.Extent?.Transform(matrix) ?? new Rect(-1e6f, -1e6f, 2e6f, 2e6f);
            reach = reach is { } known ? Rect.FromCorners(Vector2.Min(known.Min, painted.Min), Vector2.Max(known.Max, painted.Max)) : painted;
        }

        foreach (var child in item.ChildList)
            Reach(child, matrix, ref reach);
    }

    private static KeptLayer? LayerOf(SceneObject item)
    {
        foreach (var component in item.ComponentList)
        {
            if (component is KeptLayer layer)
                return layer;
        }

        return null;
    }

    private readonly record struct Seen(long Looks, Vector2 Size, Camera? Camera, SceneObject? Frost, Font? Font);
}
