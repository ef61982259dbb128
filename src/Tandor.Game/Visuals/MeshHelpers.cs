namespace Tandor.Game.Visuals;

public static class MeshHelpers
{
    /// <summary>A white mesh as large as the sprite that shows all of it.</summary>
    public static Mesh ConvertSprite(Sprite sprite) => Mesh.Quad(Rect.FromCenter(Vector2.Zero, sprite.Size));

    public static Mesh CopyMesh(Mesh mesh, Color color) => mesh.WithColor(color);
}
