namespace Tandor.Game.Visuals;

/// <summary>The objects that a sky is put together from. All but its picture add their light to what lies behind.</summary>
public static class SkyTemplates
{
    public const string Tag = "Background";
    public const int DrawingLayer = 9;

    /// <summary>In tenths of the view's height: enough for a very wide window even before the picture is fitted.</summary>
    public const float PictureSide = 32;

    private static Sprite Atlas => Sprite.Load("Sky/atlas");

    public static SceneObject Holder() => new("Background") { Tag = Tag, Layer = DrawingLayer };

    /// <summary>Deep space with its far stars.</summary>
    public static SkyPicture StarBack(SceneObject parent)
    {
        var picture = Sheet(parent, new() { Sprite = Sprite.Load("Sky/space"), Size = new(PictureSide), IsSoft = true });
        var dust = picture.Sheet.Owner.Child("Dust").At(0, 0, -1);
        foreach (var patch in SkyShapes.Dust)
            dust.Add(new MeshRenderer { Mesh = patch, Texture = Atlas, IsAdditive = true });
        return picture;
    }

    /// <summary>A whole sky in one still picture.</summary>
    public static SkyPicture Flat(SceneObject parent, Picture picture) =>
        Sheet(parent, new() { Sprite = Sprite.FromPicture(picture) });

    /// <summary>Shows a layer's mesh. Its clouds lie behind every layer's stars, where they may be drawn coarsely.</summary>
    public static SceneObject MeshLayer(Mesh mesh, float depth)
    {
        var root = new SceneObject(mesh.Name) { Layer = DrawingLayer }.At(0, 0, depth);
        root.Add(new MeshRenderer { Mesh = mesh, Texture = Atlas, IsAdditive = true, Dress = StarsOf });
        root.Child("Clouds").At(0, 0, 0.5f)
            .Add(new MeshRenderer { Mesh = mesh, Texture = Atlas, IsAdditive = true, IsSoft = true, Dress = CloudsOf });
        return root;
    }

    /// <summary>A picture of one layer. It fades out at its rim, which the drift brings into view.</summary>
    public static MeshRenderer SpriteLayer(SceneObject parent, Picture picture)
    {
        var sprite = Sprite.FromPicture(picture);
        return parent.Child("Picture")
            .Add(new MeshRenderer { Mesh = SkyShapes.Feathered(sprite.Size), Texture = sprite, IsAdditive = true });
    }

    public static SpriteRenderer Star(SceneObject parent, string name) =>
        parent.Child(name).Add(new SpriteRenderer { Sprite = Sprite.Load("Sky/twinkle"), Size = new(0.8f), IsAdditive = true });

    private static SkyPicture Sheet(SceneObject parent, SpriteRenderer sheet)
    {
        var root = parent.Child("SkyPicture");
        return root.Add(new SkyPicture { Sheet = root.Child("Sheet").Add(sheet) });
    }

    private static Mesh CloudsOf(Mesh layer) => layer.Where(uv => !SkyAtlas.IsStar(uv)).Recolored(SkyPalette.Gas);

    private static Mesh StarsOf(Mesh layer) => layer.Where(SkyAtlas.IsStar).Recolored(SkyPalette.Starlight);
}
