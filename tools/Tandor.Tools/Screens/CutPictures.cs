namespace Tandor.Tools.Screens;

/// <summary>Finds the pictures that the rectangle they fill cuts more than their content allows.</summary>
public static class CutPictures
{
    /// <summary>A board's picture keeps its board within the middle 4:3 of its 3:2, so it may lose that much of its width.</summary>
    private const float BoardAspect = 4f / 3;
    private const float ShippedAspect = 1.5f;
    private const float Tolerance = 0.01f;

    /// <summary>A line for each shown picture that is cut, named by the object that it is on.</summary>
    public static IEnumerable<string> Find() => Scenes.FindAll<Image>()
        .Where(image => image.Covers && image.Alpha > 0 && image.Sprite is { } sprite && !IsOrnament(sprite) && !IsBackdrop(image))
        .Select(image => (image, Cut: CutOf(image.Sprite!.Size, image.Owner.Rect.Size)))
        .Where(picture => picture.Cut != null)
        .Select(picture => $"a picture loses {picture.Cut} in {picture.image.Owner}");

    /// <summary>What the rectangle cuts off a picture of that size, or null when that is no more than it may lose.</summary>
    public static string? CutOf(Vector2 picture, Vector2 shown)
    {
        if (picture.X <= 0 || picture.Y <= 0 || shown.X <= 0 || shown.Y <= 0)
            return null;

        var (aspect, room) = (picture.X / picture.Y, shown.X / shown.Y);
        float spare = MathF.Abs(aspect - ShippedAspect) < Tolerance ? 1 - BoardAspect / ShippedAspect : 0;
        return room > aspect && 1 - aspect / room > Tolerance ? $"{1 - aspect / room:P0} of its height"
            : room < aspect && 1 - room / aspect > spare + Tolerance ? $"{1 - room / aspect:P0} of its width"
            : null;
    }

    /// <summary>Drawn ornaments, such as the empty board, are made to be cut.</summary>
    private static bool IsOrnament(Sprite sprite) => sprite.Name.StartsWith("Ui/", StringComparison.Ordinal);

    /// <summary>A picture behind a whole screen fills it whatever its shape.</summary>
    private static bool IsBackdrop(Image image) => image.Owner.Rect.Size.X >= Canvas.Width - Tolerance;
}
