using System.Collections.Concurrent;

namespace Tandor.Engine;

/// <summary>A picture with a size in the world. Packaged sprites are read only when first drawn, and shared by all runs.</summary>
public abstract class Sprite
{
    /// <summary>How many units of an SVG file, or pixels of a packaged picture, make one world unit.</summary>
    public const float PixelsPerUnit = 128;

    private static readonly ConcurrentDictionary<string, Sprite> Packaged = new();

    private protected Sprite(string name) => Name = name;

    /// <summary>A white square of one world unit.</summary>
    public static Sprite White { get; } = FromPicture(Picture.FromPixels(1, 1, [Color.White]), 1);

    public string Name { get; }

    /// <summary>The size in world units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The sprite at a path below assets/Sprites, without its extension.</summary>
    public static Sprite Load(string name) => Find(name) ?? throw new FileNotFoundException($"There is no sprite \"{name}\".");

    /// <summary>Like <see cref="Load"/>, for a name that may be wrong or hostile.</summary>
    public static Sprite? Find(string? name)
    {
        if (name == null)
            return null;
        if (Packaged.TryGetValue(name, out var known))
            return known;
        if (Assets.Find($"Sprites/{name}.svg") is { } drawing)
            return Packaged.GetOrAdd(name, new VectorSprite(name, drawing));
        if ((Assets.Find($"Sprites/{name}.png") ?? Assets.Find($"Sprites/{name}.jpg")) is { } file)
            return Packaged.GetOrAdd(name, new FileSprite(name, file));
        return null;
    }

    /// <summary>Reads the sprites of a folder below assets/Sprites before a frame needs them. Meant for a worker thread.</summary>
    public static void ReadAhead(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(Path.Combine(Assets.Folder, "Sprites", folder)))
            Find($"{folder}/{Path.GetFileNameWithoutExtension(file)}")?.Prepare();
    }

    /// <summary>Frees the large pictures of packaged sprites that have not been shown since the last call.</summary>
    public static void ReleaseUnused()
    {
        foreach (var (_, sprite) in Packaged)
            sprite.ReleaseIfUnused();
    }

    public static Sprite FromPicture(Picture picture, float pixelsPerUnit = PixelsPerUnit) => new PictureSprite(picture, pixelsPerUnit);

    /// <summary>Stacks sprites into one, the first at the back.</summary>
    public static Sprite Compose(string name, Vector2 size, IEnumerable<SpriteLayer> layers) =>
        new LayeredSprite(name, size, [.. layers]);

    /// <summary>The picture to draw where the sprite's longer side is shown that many pixels long. The sprite owns it.</summary>
    public abstract Picture PictureFor(float pixels);

    /// <summary>Like <see cref="PictureFor"/>, for a frame that will be followed by others and should not be late.</summary>
    /// <param name="isStandIn">Set when the picture is of another size, standing in for one that is being made.</param>
    internal virtual Picture PictureAtHand(float pixels, ref bool isStandIn) => PictureFor(pixels);

    internal virtual void Prepare() => _ = Size;

    internal virtual void ReleaseIfUnused()
    {
    }

    private sealed class PictureSprite(Picture picture, float pixelsPerUnit) : Sprite("")
    {
        public override Vector2 Size => new Vector2(picture.Width, picture.Height) / pixelsPerUnit;

        public override Picture PictureFor(float pixels) => picture;
    }
}
