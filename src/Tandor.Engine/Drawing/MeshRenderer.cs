namespace Tandor.Engine;

/// <summary>Draws a mesh in one go: its vertex colours times its texture.</summary>
public sealed class MeshRenderer : Visual
{
    public Mesh? Mesh { get; set; }

    public Sprite? Texture { get; set; }

    public Rect Bounds => (Mesh?.Bounds ?? default).Transform(Owner.WorldMatrix);

    internal override Rect? Extent => Mesh?.Bounds;

    internal override void Draw(Painter painter)
    {
        if (Mesh is { Triangles.Count: > 0 })
            painter.DrawMesh(Mesh, Texture ?? Sprite.White);
    }
}
