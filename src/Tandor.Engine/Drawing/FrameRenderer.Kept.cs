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
    private bool isBehindKept;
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

        static long LooksOf(List<SceneObject> roots)
        {
            long latest = 0;
            foreach (var root in roots)
                latest = Math.Max(latest, root.TreeLooks);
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

    private readonly record struct Seen(long Looks, Vector2 Size, Camera? Camera, SceneObject? Frost, Font? Font);
}
