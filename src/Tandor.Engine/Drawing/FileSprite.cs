namespace Tandor.Engine;

/// <summary>A packaged PNG or JPEG file.</summary>
internal sealed class FileSprite : Sprite
{
    private readonly KeptPicture kept = new();
    private readonly Lazy<Vector2> size;
    private readonly string path;

    public FileSprite(string name, string path) : base(name)
    {
        this.path = path;
        size = new(() => new Vector2(Decoded.Width, Decoded.Height) / PixelsPerUnit);
    }

    public override Vector2 Size => size.Value;

    private Picture Decoded => kept.Use()
        ?? kept.Keep(Picture.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a picture."));

    public override Picture PictureFor(float pixels) => Decoded;

    /// <summary>A PNG is a sheet that some screen soon needs again, and takes several frames to read.</summary>
    internal override void ReleaseIfUnused()
    {
        if (!path.EndsWith(".png", StringComparison.Ordinal))
            kept.ReleaseIfUnused();
    }
}
