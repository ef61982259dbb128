using SkiaSharp;

namespace Tandor.Engine;

public sealed partial class Picture
{
    /// <summary>Tiles along each side; a tile with no visible pixel, nor one beside it, is left out of the cover.</summary>
    private const int CoverTiles = 16;

    /// <summary>A cover that leaves out less than this share of the picture saves less than it costs.</summary>
    private const float LeastSaving = 0.15f;

    private Lazy<SKVertices?>? cover;

    /// <summary>
    /// Triangles over the parts of the unit square where the picture shows anything, with the same texture points; null
    /// where they would cover nearly all of it, or the pixels cannot be read.
    /// </summary>
    internal SKVertices? Cover => isDisposed ? null : (cover ??= new(MakeCover)).Value;

    private SKVertices? MakeCover()
    {
        using var pixels = Image.PeekPixels();
        if (pixels == null || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || Width < CoverTiles)
            return null;

        var alpha = pixels.GetPixelSpan<uint>();
        int rowLength = pixels.RowBytes / 4;
        var indices = new List<ushort>();
        for (int row = 0; row < CoverTiles; row++)
        {
            int top = row * Height / CoverTiles, bottom = (row + 1) * Height / CoverTiles;
            for (int column = 0; column < CoverTiles; column++)
            {
                if (!IsSeen(alpha, rowLength, column, top, bottom))
                    continue;

                // Neighbouring tiles share their corners, so that no pixel along an edge is lit twice or missed.
                ushort corner = (ushort)(row * (CoverTiles + 1) + column);
                ushort below = (ushort)(corner + CoverTiles + 1);
                indices.AddRange([corner, (ushort)(corner + 1), (ushort)(below + 1), corner, (ushort)(below + 1), below]);
            }
        }

        if (indices.Count / 6 > (1 - LeastSaving) * CoverTiles * CoverTiles)
            return null;

        var corners = new SKPoint[(CoverTiles + 1) * (CoverTiles + 1)];
        for (int i = 0; i < corners.Length; i++)
            corners[i] = new((float)(i % (CoverTiles + 1)) / CoverTiles, (float)(i / (CoverTiles + 1)) / CoverTiles);
        return SKVertices.CreateCopy(SKVertexMode.Triangles, corners, corners, null, [.. indices]);
    }

    /// <summary>Whether any pixel of the tile, or one pixel around it, is not fully clear. Alpha is the top byte either way.</summary>
    private bool IsSeen(ReadOnlySpan<uint> pixels, int rowLength, int column, int top, int bottom)
    {
        int left = Math.Max(0, column * Width / CoverTiles - 1), right = Math.Min(Width, (column + 1) * Width / CoverTiles + 1);
        for (int y = Math.Max(0, top - 1); y < Math.Min(Height, bottom + 1); y++)
        {
            foreach (uint pixel in pixels.Slice(y * rowLength + left, right - left))
            {
                if (pixel >> 24 != 0)
                    return true;
            }
        }

        return false;
    }
}
