using SkiaSharp;

namespace Tandor.Engine;

/// <summary>Unchanging triangles with a colour and a texture point for each vertex. Texture points run from 0 to 1, y up.</summary>
public sealed class Mesh(Vector2[] vertices, Color[] colors, Vector2[] uvs, int[] triangles)
{
    private SKVertices? prepared;

    public string Name { get; set; } = "";

    public IReadOnlyList<Vector2> Vertices => vertices;

    public IReadOnlyList<Color> Colors => colors;

    public IReadOnlyList<Vector2> Uvs => uvs;

    public IReadOnlyList<int> Triangles => triangles;

    public Rect Bounds { get; } =
        vertices.Length == 0 ? default : Rect.FromCorners(vertices.Aggregate(Vector2.Min), vertices.Aggregate(Vector2.Max));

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
        var (points, tints, texture, indices) = (new List<Vector2>(), new List<Color>(), new List<Vector2>(), new List<int>());
        foreach (var (mesh, placement) in parts)
        {
            int first = points.Count;
            indices.AddRange(mesh.Triangles.Select(index => first + index));
            points.AddRange(mesh.Vertices.Select(vertex => Vector2.Transform(vertex, placement)));
            tints.AddRange(mesh.Colors);
            texture.AddRange(mesh.Uvs);
        }

        return new([.. points], [.. tints], [.. texture], [.. indices]);
    }

    public Mesh WithColor(Color color) => new(vertices, Array.ConvertAll(colors, _ => color), uvs, triangles);

    private static Vector2[] Corners(Rect area) => [area.Min, new(area.Left, area.Top), area.Max, new(area.Right, area.Bottom)];
}
