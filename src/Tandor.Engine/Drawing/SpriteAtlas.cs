using SkiaSharp;

namespace Tandor.Engine;

/// <summary>
/// Pages on the graphics card that hold many small pictures side by side. Sprites from one page are drawn in one call,
/// where each picture of its own is a call of its own: with software GL, such a call costs as much as seven sprites that
/// go together. A picture goes onto a page at the start of a frame after the one that first drew it.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    private const int PageSide = 1024;
    private const int MostPages = 2;

    /// <summary>Larger pictures are few on a screen, and would fill the pages.</summary>
    private const int LargestSide = 128;

    /// <summary>The edge pixels repeated around each picture, so that smooth sampling never reaches its neighbour.</summary>
    private const int Gutter = 2;

    /// <summary>A new screen asks for many pictures at once; the rest wait for the frames after.</summary>
    private const int MostPlacedInFrame = 24;

    /// <summary>Frames after the pages were let go for want of room in which they are not let go again.</summary>
    private const int FramesBetweenClearings = 600;

    private readonly List<Page> pages = [];
    private readonly List<Picture> asked = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private GRRecordingContext? context;
    private int generation = 1;
    private long frames;
    private long clearedAt = -FramesBetweenClearings;

    /// <summary>The page that holds the picture and where on it, or the picture itself when it is not on a page.</summary>
    public (SKImage? Image, SKRect Part) Find(Picture picture)
    {
        var place = picture.Place;
        if (place.Atlas == this && place.Generation == generation && picture.Drawable != null)
            return (pages[place.Page].Image, place.Part);

        if (place.Atlas != this || place.Generation != -generation)
        {
            if (picture.Width <= LargestSide && picture.Height <= LargestSide && context != null)
                asked.Add(picture);
            picture.Place = new(this, -generation, 0, default);
        }

        return (picture.Drawable, SKRect.Create(picture.Width, picture.Height));
    }

    /// <summary>Puts the pictures that the last frame asked for onto pages of the card that draws the next.</summary>
    public void Prepare(GRRecordingContext? card)
    {
        if (card != context)
        {
            Clear();
            context = card;
            asked.Clear();
        }

        frames++;
        if (context == null || asked.Count == 0)
            return;

        int count = Math.Min(asked.Count, MostPlacedInFrame);
        for (int i = 0; i < count; i++)
        {
            var picture = asked[i];
            if (picture.Drawable is { } image && picture.Place.Generation == -generation && Allot(image) is { } place)
                picture.Place = place;
        }

        asked.RemoveRange(0, count);
    }

    public void Dispose()
    {
        Clear();
        copy.Dispose();
    }

    private AtlasPlace? Allot(SKImage image)
    {
        var size = new SKSizeI(image.Width + 2 * Gutter, image.Height + 2 * Gutter);
        for (int index = 0; ; index++)
        {
            if (index == pages.Count)
            {
                if (pages.Count == MostPages)
                {
                    // The screens seen so far fill every page, and the next frames place what they still show. A screen
                    // that alone would fill them draws the rest on its own, rather than placing it all again every frame.
                    if (frames - clearedAt >= FramesBetweenClearings)
                    {
                        Clear();
                        clearedAt = frames;
                    }

                    return null;
                }

                if (SKSurface.Create(context, budgeted: true, new SKImageInfo(PageSide, PageSide)) is not { } surface)
                    return null;
                surface.Canvas.Clear(SKColors.Transparent);
                pages.Add(new Page(surface));
            }

            if (pages[index].Take(size) is { } corner)
            {
                Copy(image, pages[index], corner);
                var part = SKRect.Create(corner.X + Gutter, corner.Y + Gutter, image.Width, image.Height);
                return new AtlasPlace(this, generation, index, part);
            }
        }
    }

    /// <summary>Draws the picture with its edge pixels repeated out into the gutter around it.</summary>
    private void Copy(SKImage image, Page page, SKPointI corner)
    {
        var placed = SKMatrix.CreateTranslation(corner.X + Gutter, corner.Y + Gutter);
        using var edges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default, placed);
        copy.Shader = edges;
        page.Open().DrawRect(SKRect.Create(corner.X, corner.Y, image.Width + 2 * Gutter, image.Height + 2 * Gutter), copy);
        copy.Shader = null;
    }

    /// <summary>
    /// Lets every page go. The pictures on them, and those still asked for, are drawn on their own until they are asked
    /// for and placed again.
    /// </summary>
    private void Clear()
    {
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
        generation++;
    }

    /// <summary>Filled in rows, each as tall as the first picture that opened it.</summary>
    private sealed class Page(SKSurface surface) : IDisposable
    {
        private readonly List<(int Top, int Height, int Used)> rows = [];
        private SKImage? image;

        /// <summary>What the page holds now. It is taken again only after pictures have been added.</summary>
        public SKImage Image => image ??= surface.Snapshot();

        public SKPointI? Take(SKSizeI size)
        {
            for (int index = 0; index < rows.Count; index++)
            {
                var (top, height, used) = rows[index];
                if (size.Height <= height && size.Height * 4 >= height * 3 && used + size.Width <= PageSide)
                {
                    rows[index] = (top, height, used + size.Width);
                    return new(used, top);
                }
            }

            int bottom = rows.Count == 0 ? 0 : rows[^1].Top + rows[^1].Height;
            if (bottom + size.Height > PageSide || size.Width > PageSide)
                return null;

            rows.Add((bottom, size.Height, size.Width));
            return new(0, bottom);
        }

        /// <summary>The page's canvas, once what was taken of it before has been let go.</summary>
        public SKCanvas Open()
        {
            image?.Dispose();
            image = null;
            return surface.Canvas;
        }

        public void Dispose()
        {
            image?.Dispose();
            surface.Dispose();
        }
    }
}

/// <summary>Where a picture lies in an atlas. A negative generation means it has been asked for and is still to be placed.</summary>
internal readonly record struct AtlasPlace(SpriteAtlas? Atlas, int Generation, int Page, SKRect Part);
