namespace Tandor.Desktop;

/// <summary>The size that the window opens at: the game's own shape, shrunk where the screen is smaller than that.</summary>
public static class StartSize
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>A window shrunk to a smaller screen leaves room around it for its frame.</summary>
    private const float Margin = 0.9f;

    /// <param name="usableWidth">The width of the screen's area that windows may take; 0 when unknown.</param>
    /// <param name="usableHeight">Its height.</param>
    public static (int Width, int Height) Fit(int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0 || (usableWidth >= Width && usableHeight >= Height))
            return (Width, Height);

        float scale = Math.Min(usableWidth * Margin / Width, usableHeight * Margin / Height);
        return (Math.Max(GameWindow.LeastWidth, (int)(Width * scale)), Math.Max(GameWindow.LeastHeight, (int)(Height * scale)));
    }
}
