namespace Tandor.Engine;

/// <summary>Draws a mesh in one go: its vertex colours times its texture.</summary>
public sealed class MeshRenderer : Visual
{
    private Mesh? dressed;

    public Mesh? Mesh
    {
        get;
        set
        {
            (field, dressed) = (value, null);
            NoteLooks();
        }
    }

    /// <summary>Turns the mesh into the one that is drawn. It runs once, and never in a run that draws nothing.</summary>
    public Func<Mesh, Mesh>? Dress { get; init; }

    public Sprite? Texture { get; set => ChangeLooks(ref field, value); }

    public Rect Bounds => (Mesh?.Bounds ?? default).Transform(Owner.WorldMatrix);

    internal override Rect? Extent => Mesh?.Bounds;

    internal override void Draw(Painter painter)
    {
        dressed ??= Mesh == null || Dress == null ? Mesh : Dress(Mesh);
        if (dressed is { Triangles.Count: > 0 })
            painter.DrawMesh(dressed, Texture ?? Sprite.White);
    }
}
