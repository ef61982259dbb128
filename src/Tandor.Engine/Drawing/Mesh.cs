/*
 * Holds indexed triangles and converts them for Skia on first use. Bounds and the prepared
 * vertices are cached, so the arrays, which are taken without copying, must not change afterwards.
 * Recolouring and filtering return new meshes that share the untouched arrays, while Combine
 * writes fresh ones.
 */
using SkiaSharp;

namespace Tandor.Engine;

/// <summary>Unchanging triangles with a colour and a texture point for each vertex. Texture points run from 0 to 1, y up.</summary>
public sealed class Mesh(Vector2[] vertices, Color[] colors, Vector2[] uvs, int[] triangles)
{
    private readonly Vector2[] vertices = vertices;
    private readonly Color[] colors = colors;
    private readonly Vector2[] uvs = uvs;
    private readonly int[] triangles = triangles;
    private SKVertices? prepared;
    private Rect? bounds;

    public string Name { get; set; } = "";

    public IReadOnlyList<Vector2> Vertices => vertices;

    public IReadOnlyList<Color> Colors => colors;

    public IReadOnlyList<Vector2> Uvs => uvs;

    public IReadOnlyList<int> Triangles => triangles;

    /// <summary>
    /// Counts vertices that no triangle uses, as Where may leave behind. Aggregate would throw on
    /// an empty array, hence the default.
    /// </summary>
    public Rect Bounds => bounds ??=
        vertices.Length == 0 ? default : Rect.FromCorners(vertices.Aggregate(Vector2.Min), vertices.Aggregate(Vector2.Max));

    /// <summary>
    /// Writes out three points per triangle instead of passing indices, so a quad's 4 vertices
    /// become 6. Both y axes are turned to run down: texture point (0, 1) becomes (0, 0), the
    /// picture's top left.
    /// </summary>
    internal SKVertices Prepared => prepared ??= SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        Array.ConvertAll(triangles, i => new SKPoint(vertices[i].X, -vertices[i].Y)),
        Array.ConvertAll(triangles, i => new SKPoint(uvs[i].X, 1 - uvs[i].Y)),
        Array.ConvertAll(triangles, i => colors[i].ToSkia()));

    /// <summary>A white rectangle showing a part of the texture, or all of it.</summary>
    public static Mesh Quad(Rect area, Rect? texturePart = null) =>
        new(Corners(area), [Color.White, Color.White, Color.White, Color.White], Corners(texturePart ?? new(0, 0, 1, 1)), [0, 1, 2, 0, 2, 3]);

    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix3x2 Placement)> parts)
    {
        // Listed once, because the parts are walked three times.
        var all = parts.ToList();
        int count = all.Sum(part => part.Mesh.vertices.Length);
        var (points, tints, texture) = (new Vector2[count], new Color[count], new Vector2[count]);
        var indices = new int[all.Sum(part => part.Mesh.triangles.Length)];
        int nextPoint = 0, nextIndex = 0;
        foreach (var (mesh, placement) in all)
        {
            mesh.colors.CopyTo(tints, nextPoint);
            mesh.uvs.CopyTo(texture, nextPoint);
            // Must run before the vertices are copied, while nextPoint is still this mesh's first
            // vertex: after a quad, index 2 becomes 6.
            foreach (int index in mesh.triangles)
                indices[nextIndex++] = nextPoint + index;
            foreach (var vertex in mesh.vertices)
                points[nextPoint++] = Vector2.Transform(vertex, placement);
        }

        return new(points, tints, texture, indices);
    }

    public Mesh WithColor(Color color)
    {
        var tints = new Color[colors.Length];
        Array.Fill(tints, color);
        return new(vertices, tints, uvs, triangles);
    }

    /// <summary>
    /// Needs one tint for each vertex, since triangles look colours up by vertex index.
    /// </summary>
    public Mesh WithColors(Color[] tints) => new(vertices, tints, uvs, triangles);

    public Mesh Recolored(Converter<Color, Color> recolor) => new(vertices, Array.ConvertAll(colors, recolor), uvs, triangles);

    /// <summary>The triangles whose first texture point passes a test.</summary>
    public Mesh Where(Func<Vector2, bool> keepsUv) =>
        new(vertices, colors, uvs, [.. triangles.Where((_, i) => keepsUv(uvs[triangles[i - i % 3]]))]);

    /// <summary>
    /// Goes round the rectangle from Min, so Quad's two triangles share the diagonal to Max and
    /// each corner meets its own texture point.
    /// </summary>
    private static Vector2[] Corners(Rect area) => [area.Min, new(area.Left, area.Top), area.Max, new(area.Right, area.Bottom)];
}
