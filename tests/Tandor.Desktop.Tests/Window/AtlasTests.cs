using SkiaSharp;
using Tandor.Engine;

namespace Tandor.Desktop.Tests;

/// <summary>Small pictures move onto shared pages on the card after the frame that first draws them.</summary>
[Collection(Sdl.Collection)]
public sealed class AtlasTests
{
    [Theory]
    [InlineData(6, 40)]
    [InlineData(225, 90)]
    public void A_board_of_pictures_looks_the_same_once_they_are_drawn_from_the_pages(int pictures, int pictureSide)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var screen = VirtualScreen.Start();
        using var window = new GameWindow(waitsForDisplay: false);
        using var host = new HeadlessHost();
        host.Resize(1280, 720);
        new SceneObject("Camera").Add(new Camera { Size = 7.2f });

        // Hard edges meet edge to edge, where a neighbour's pixels or a gap would show. More pictures than the pages
        // hold leave some to be drawn on their own.
        int side = (int)MathF.Ceiling(MathF.Sqrt(pictures));
        float cell = 14f / side;
        for (int i = 0; i < pictures; i++)
        {
            var (row, column) = Math.DivRem(i, side);
            new SceneObject($"Tile{i}").At((column - side / 2f + 0.5f) * cell, (side / 2f - row - 0.5f) * cell)
                .Add(new SpriteRenderer { Sprite = Sprite.FromPicture(Tile(i, pictureSide)), Size = new(cell) });
        }

        // A few pictures go onto the pages in each frame, until they are full, let go and filled once more.
        host.Tick();
        window.Exchange(host.Run);
        using var first = window.DrawAndRead(host.Run);
        int worst = 0;
        for (int frame = 1; frame < 24; frame++)
        {
            using var later = window.DrawAndRead(host.Run);
            worst = Math.Max(worst, first.Pixels.Zip(later.Pixels, Difference).Max());
        }

        Assert.True(worst <= 2, $"A pixel differs by {worst} once the pictures come from the pages.");
    }

    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>A square of one colour for each number, with a light rim that an offset by one pixel would show.</summary>
    private static Picture Tile(int number, int size)
    {
        var fill = new Color((number * 37 % 200 + 40) / 255f, (number * 91 % 200 + 40) / 255f, (number * 53 % 200 + 40) / 255f);
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = x == 0 || y == 0 || x == size - 1 || y == size - 1 ? Color.White : fill;
        }

        return Picture.FromPixels(size, size, pixels);
    }
}
