using Tandor.Game.Results;

namespace Tandor.Tools.Screens;

/// <summary>
/// Finds what a player would see as crowded: a text shrunk well below its size, a text drawn over another text or a
/// picture of its own group, and a picture of a list that shows only a sliver above the list's edge.
/// </summary>
public static class CrowdedWidgets
{
    /// <summary>A text that has to shrink further than this no longer reads as the size that the theme gave it.</summary>
    public const float SmallestShare = 0.8f;

    /// <summary>A row of a list that shows less of itself than this is no row but a stripe.</summary>
    private const float SliverShare = 0.25f;

    /// <summary>How far two widgets may reach into each other, in canvas units, before they count as lying over each other.</summary>
    private const float Touch = 1;

    /// <summary>A line for each fault, naming the objects that it is on.</summary>
    public static IEnumerable<string> Find()
    {
        var labels = Scenes.FindAll<Label>().Where(label => label.Text != "" && IsSeen(label)).ToList();
        var pictures = Scenes.FindAll<Image>().Where(image => image.Sprite != null && IsSeen(image) && !IsBackdrop(image)).ToList();
        var parts = Scenes.FindAll<Visual>().Where(visual => visual is Image or Panel && IsSeen(visual)).ToList();
        return Shrunk(labels).Concat(Overlaps(labels, pictures)).Concat(Slivers(parts));
    }

    private static IEnumerable<string> Shrunk(List<Label> labels) => labels
        .Where(label => label.ShownSize < label.FontSize * SmallestShare - 0.01f)
        .Select(label => $"{Quoted(label)} is drawn at {label.ShownSize / label.FontSize:P0} of its size in {label.Owner}");

    private static IEnumerable<string> Overlaps(List<Label> labels, List<Image> pictures)
    {
        var texts = labels.ConvertAll(label => (Visual: (Visual)label, Area: Shown(label.Owner, label.TextArea)));
        var others = pictures.ConvertAll(image => (Visual: (Visual)image, Area: Shown(image.Owner, image.Owner.Rect.Local)));
        foreach (var (index, (text, area)) in texts.Index())
        {
            foreach (var (other, otherArea) in texts.Skip(index + 1).Concat(others))
            {
                if (AreOneGroup(text.Owner, other.Owner) && Overlap(area, otherArea) is { } overlap
                    && Math.Min(overlap.Width, overlap.Height) > Touch * Canvas.PixelsPerUnit && Clashes(text, area!.Value, other, otherArea!.Value))
                    yield return $"{Quoted((Label)text)} lies over {Describe(other)}";
            }
        }
    }

    /// <summary>
    /// A board carries no text. Any other picture may lie under a text that it holds whole, as a
    /// background does, or under a text on a plate of its own, as a count on an icon is; a light adds to what it lies on.
    /// </summary>
    private static bool Clashes(Visual text, Rect area, Visual other, Rect otherArea)
    {
        if (other is Label label)
            return !IsOnPlate(text.Owner, area, label.Owner) && !IsOnPlate(label.Owner, otherArea, text.Owner);

        var picture = (Image)other;
        if (picture.IsAdditive)
            return false;

        if (IsBoard(picture))
            return true;

        return !Holds(otherArea, area) && !IsOnPlate(text.Owner, area, picture.Owner) && !IsOnPlate(picture.Owner, otherArea, text.Owner)
            && !IsThrown(picture.Owner);
    }

    private static bool IsThrown(SceneObject item)
    {
        for (var above = item.Parent; above != null; above = above.Parent)
        {
            if (above.Get<Confetti>() != null)
                return true;
        }

        return false;
    }

    /// <summary>A level's picture, or what stands in for it while it has none.</summary>
    private static bool IsBoard(Image picture) =>
        picture.Owner.Get<WholeBoard>() != null || picture.Owner.Parent?.Get<WholeBoard>() != null || WholeBoard.Of(picture) != null;

    /// <summary>Whether a filled panel between the text and what the two share lies under the whole text.</summary>
    private static bool IsOnPlate(SceneObject item, Rect area, SceneObject other)
    {
        for (var plate = item; plate != null && !IsUnder(other, plate); plate = plate.Parent)
        {
            if (plate.Get<Panel>() is { } panel && IsSeen(panel) && Shown(plate, plate.Rect.Local) is { } under && Holds(under, area))
                return true;
        }

        return false;
    }

    /// <summary>Rows that a scrolling list has cut down to a stripe along its edge.</summary>
    private static IEnumerable<string> Slivers(List<Visual> parts) => parts
        .Select(part => (part, Clip: ClipOf(part.Owner), Whole: part.Owner.Rect.OnScreen, Shown: Shown(part.Owner, part.Owner.Rect.Local)))
        .Where(seen => seen.Clip != null && seen.Whole.Height < seen.Clip.Rect.OnScreen.Height / 2)
        .Where(seen => seen.Shown is { } shown && shown.Height < seen.Whole.Height * SliverShare)
        .Select(seen => $"only {seen.Shown!.Value.Height / seen.Whole.Height:P0} of {Describe(seen.part)} shows at the edge of its list");

    private static string Describe(Visual visual) => visual switch
    {
        Label label => $"{Quoted(label)} in {label.Owner}",
        Image image => $"the picture {image.Sprite?.Name} in {visual.Owner}",
        _ => $"the panel {visual.Owner}",
    };

    private static string Quoted(Label label) => $"\"{label.Text.ReplaceLineEndings(" ")}\"";

    /// <summary>
    /// Widgets of one tile, panel or popup belong together. What a popup dims and what the world shows under a canvas are
    /// meant to lie under other things.
    /// </summary>
    private static bool AreOneGroup(SceneObject one, SceneObject other)
    {
        if (IsUnder(one, other) || IsUnder(other, one))
            return false;

        var common = one.Parent;
        while (common != null && !IsUnder(other, common))
            common = common.Parent;
        return common is { Parent: not null } && common.Get<Canvas>() == null;
    }

    private static bool IsUnder(SceneObject item, SceneObject above)
    {
        for (var parent = item.Parent; parent != null; parent = parent.Parent)
        {
            if (parent == above)
                return true;
        }

        return false;
    }

    /// <summary>What of a rectangle in an object's units shows on the screen, past every clip above the object.</summary>
    private static Rect? Shown(SceneObject item, Rect local)
    {
        Rect? area = local.Transform(item.WorldMatrix);
        for (var clip = ClipOf(item); clip != null && area != null; clip = ClipOf(clip))
            area = Overlap(area.Value, clip.Rect.OnScreen);
        return area;
    }

    private static SceneObject? ClipOf(SceneObject item)
    {
        for (var above = item.Parent; above != null; above = above.Parent)
        {
            if (above.Get<Clip>() != null)
                return above;
        }

        return null;
    }

    private static bool Holds(Rect outer, Rect inner) => outer.Inflate(0.5f) is var room
        && room.Left <= inner.Left && room.Bottom <= inner.Bottom && room.Right >= inner.Right && room.Top >= inner.Top;

    private static Rect? Overlap(Rect? one, Rect? other)
    {
        if (one is not { } a || other is not { } b)
            return null;

        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X > min.X && max.Y > min.Y ? Rect.FromCorners(min, max) : null;
    }

    private static bool IsSeen(Visual visual)
    {
        float opacity = visual.Alpha;
        for (var item = visual.Owner; item != null; item = item.Parent)
            opacity *= item.Opacity;
        return opacity > 0.05f;
    }

    /// <summary>A picture behind a whole screen lies under everything by its nature.</summary>
    private static bool IsBackdrop(Image image) => image.Owner.Rect.Size.X >= Canvas.Width - 0.01f;
}
