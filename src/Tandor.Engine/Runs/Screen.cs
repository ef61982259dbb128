namespace Tandor.Engine;

/// <summary>The picture that the game is shown on, in pixels, with the origin at the bottom left.</summary>
public static class Screen
{
    public static int Width => Run.Current.ScreenWidth;

    public static int Height => Run.Current.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static bool IsFullScreen
    {
        get => Run.Current.IsFullScreen;
        set => Run.Current.IsFullScreen = value;
    }
}
