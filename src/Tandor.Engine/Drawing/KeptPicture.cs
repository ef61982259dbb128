namespace Tandor.Engine;

/// <summary>A sprite's picture, which is let go when it has not been shown for a while and made again when it is.</summary>
internal sealed class KeptPicture
{
    /// <summary>Smaller pictures are not worth making twice.</summary>
    private const int FewestPixelsToRelease = 128 * 128;

    private readonly Lock gate = new();
    private Picture? picture;
    private bool wasUsed;

    public Picture? Use()
    {
        lock (gate)
        {
            wasUsed = true;
            return picture;
        }
    }

    /// <summary>Two threads may have made the same picture, so that neither had to wait. The first one stays.</summary>
    public Picture Keep(Picture made)
    {
        lock (gate)
        {
            wasUsed = true;
            return picture ??= made;
        }
    }

    /// <summary>Frees the picture if nobody has used it since the last call.</summary>
    public void ReleaseIfUnused()
    {
        lock (gate)
        {
            if (!wasUsed && picture != null && picture.Width * picture.Height >= FewestPixelsToRelease)
            {
                picture.Dispose();
                picture = null;
            }

            wasUsed = false;
        }
    }
}
