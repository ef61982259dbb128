namespace Tandor.Game.Visuals;

/// <summary>Where each shape lies in the one picture that the sky's layers are cut from, in pixels from its top left.</summary>
public static class SkyAtlas
{
    public const int CloudCount = 8;

    /// <summary>Three cells by three: the clouds, and the stars together in the last.</summary>
    public const int Side = 3 * Cell;

    private const int Cell = 448;
    private const int Stars = 2 * Cell;

    public static Rect BigStar => new(Stars + 16, Stars + 16, 256, 256);

    public static Rect MediumStar => new(Stars + 304, Stars + 16, 96, 96);

    public static Rect Point => new(Stars + 304, Stars + 144, 24, 24);

    public static Rect Cloud(int index) => new(index % 3 * Cell, index / 3 * Cell, Cell, Cell);

    public static Vector2 ToUv(Vector2 pixel) => new(pixel.X / Side, 1 - pixel.Y / Side);

    public static bool IsStar(Vector2 uv) => uv.X * Side > Stars + 1 && (1 - uv.Y) * Side > Stars + 1;
}
