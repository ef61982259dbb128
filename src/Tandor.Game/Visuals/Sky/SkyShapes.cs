namespace Tandor.Game.Visuals;

/// <summary>The white meshes that skies are strewn with. Each is cut close, since empty pixels cost too.</summary>
public static class SkyShapes
{
    private const int ClusterCount = 8;
    private const int StarsInCluster = 5;
    private const int DustPatches = 5;
    private const int StarsInPatch = 56;

    /// <summary>A patch's stars are shared out among smaller squares, so that fewer of them are drawn out of view.</summary>
    private const int DustCells = 10;

    public static IReadOnlyList<Mesh> Clouds { get; } =
        [.. Enumerable.Range(0, SkyAtlas.CloudCount).Select(i => Polygon(SkyAtlas.Cloud(i), new(3.2f, 2.2f), corners: 12))];

    /// <summary>Loose clusters of a few points each, the same in every run.</summary>
    public static IReadOnlyList<Mesh> Stars { get; } = [.. Enumerable.Range(1, ClusterCount).Select(Cluster)];

    public static Mesh BigStar { get; } = Polygon(SkyAtlas.BigStar, new(1.15f), corners: 8);

    public static Mesh MediumStar { get; } = Polygon(SkyAtlas.MediumStar, new(0.7f), corners: 8);

    /// <summary>
    /// The far stars of the sky picture, which is too coarse to hold them, in squares of the sky. Squares out of view are
    /// not drawn, and each star drawn costs about as much as a small picture.
    /// </summary>
    public static IReadOnlyList<Mesh> Dust { get; } =
    [
        .. Enumerable.Range(0, DustPatches * DustPatches).SelectMany(DustPatch)
            .GroupBy(star => DustCellOf(star.Placement.Translation))
            .OrderBy(cell => cell.Key)
            .Select(cell => Mesh.Combine(cell)),
    ];

    /// <summary>A rectangle that shows a whole texture and fades to nothing along its rim.</summary>
    public static Mesh Feathered(Vector2 size)
    {
        var outer = Mesh.Quad(new(0, 0, 1, 1));
        var inner = Mesh.Quad(outer.Bounds.Inflate(-0.08f));
        Vector2[] uvs = [.. inner.Vertices, .. outer.Vertices];
        var rim = Enumerable.Range(0, 4).SelectMany(i => new[] { i, i + 4, (i + 1) % 4, (i + 1) % 4, i + 4, (i + 1) % 4 + 4 });
        return new(
            Array.ConvertAll(uvs, uv => (uv - new Vector2(0.5f)) * size),
            [.. inner.Colors, .. outer.WithColor(Color.White.WithAlpha(0)).Colors],
            uvs,
            [.. inner.Triangles, .. rim]);
    }

    private static Mesh Cluster(int seed) => Mesh.Combine(Scatter(
        new Random(seed), StarsInCluster, new(-1.1f, -1.1f, 2.2f, 2.2f),
        random => (float.Lerp(0.04f, 0.085f, MathF.Pow(random.NextSingle(), 3)), Color.White)));

    private static List<(Mesh Mesh, Matrix3x2 Placement)> DustPatch(int index)
    {
        const float side = SkyTemplates.PictureSide / DustPatches;
        var corner = new Vector2(index % DustPatches, index / DustPatches) * side - new Vector2(SkyTemplates.PictureSide / 2);
        return Scatter(new Random(index * index * 7919), StarsInPatch, new(corner.X, corner.Y, side, side), random =>
        {
            // Many are faint and a few bright.
            float glory = MathF.Pow(random.NextSingle(), 4);
            var tint = Color.Lerp(Color.Hex(0xA9C1FF), Color.Hex(0xFFE9D2), random.NextSingle());
            return (float.Lerp(0.06f, 0.11f, glory), tint.WithAlpha(float.Lerp(0.25f, 0.9f, glory)));
        });
    }

    private static int DustCellOf(Vector2 place)
    {
        const float side = SkyTemplates.PictureSide / DustCells;
        var cell = Vector2.Clamp((place + new Vector2(SkyTemplates.PictureSide / 2)) / side, Vector2.Zero, new(DustCells - 1));
        return (int)cell.Y * DustCells + (int)cell.X;
    }

    /// <summary>Points strewn over an area, each placed in the order drawn from the random sequence.</summary>
    private static List<(Mesh Mesh, Matrix3x2 Placement)> Scatter(
        Random random, int count, Rect area, Func<Random, (float Size, Color Color)> nextStar)
    {
        // The smallest triangle around a round point reaches twice as far as the point does.
        var point = Polygon(SkyAtlas.Point.Inflate(SkyAtlas.Point.Width / 2), new(2), corners: 3);
        return [.. Enumerable.Range(0, count).Select(_ =>
        {
            var place = area.Min + new Vector2(random.NextSingle(), random.NextSingle()) * area.Size;
            var (size, color) = nextStar(random);
            return (point.WithColor(color), Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(place));
        })];
    }

    private static Mesh Polygon(Rect area, Vector2 size, int corners)
    {
        var rim = Enumerable.Range(0, corners).Select(i => i * MathF.Tau / corners)
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) / 2).ToList();
        return new(
            [.. rim.Select(point => point * size)],
            [.. rim.Select(_ => Color.White)],
            [.. rim.Select(point => SkyAtlas.ToUv(area.Center + point * area.Size))],
            [.. Enumerable.Range(1, corners - 2).SelectMany(i => new[] { 0, i, i + 1 })]);
    }
}
