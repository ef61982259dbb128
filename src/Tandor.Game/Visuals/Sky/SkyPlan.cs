/*
 * The constructor does the whole job: it picks the hue, adds haze and big clouds, then the stars,
 * and ToSky only merges what has gathered in the layers. The order matters, since the big clouds
 * fill the list from which the star steps read bounds and alpha. Shapes reach the layers through
 * Add, which picks a layer at random when there are several.
 */
namespace Tandor.Game.Visuals;

/// <summary>Strews the clouds and stars of one new sky over a view, in colours around one random hue.</summary>
public sealed partial class SkyPlan
{
    private const int SmallCloudCount = 9;
    private const float DimmingPerOverlap = 1.8f;

    private static readonly Vector2[] Flips = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private readonly Rect view;
    private readonly float unit;
    private readonly Curve hueCurve;
    private readonly List<(Mesh Mesh, Matrix3x2 Placement)>[] layers;
    /// <summary>
    /// Holds the big clouds only, so the haze neither dims a cloud nor attracts stars.
    /// </summary>
    private readonly List<BackMeshData> clouds = [];

    /// <param name="hueCurve">What each hue adds to an alpha, so that glaring hues come out fainter.</param>
    public SkyPlan(Rect view, int layerCount, Curve hueCurve)
    {
        (this.view, this.hueCurve) = (view, hueCurve);
        unit = view.Height / 10;
        layers = [.. Enumerable.Range(0, layerCount).Select(_ => new List<(Mesh, Matrix3x2)>())];
        Hue = Rng.Range(0f, 1f);

        AddSmallClouds();
        AddBigClouds();
        AddSmallStars();
        AddBigStars();
        AddMediumStars();
    }

    public float Hue { get; }

    public IReadOnlyList<BackMeshData> BigClouds => clouds;

    /// <summary>Merges each layer into one mesh.</summary>
    public BackgroundDTO ToSky() => new() { Meshes = [.. layers.Select(Merge)], Width = view.Width, ColorH = Hue };

    private static Mesh Merge(List<(Mesh, Matrix3x2)> items, int index)
    {
        var mesh = Mesh.Combine(items);
        mesh.Name = $"backMeshSaturate{index + 1}";
        return mesh;
    }

    /// <summary>The small clouds are the wide, faint haze: small in light, not in size.</summary>
    private void AddSmallClouds()
    {
        for (int i = 0; i < SmallCloudCount; i++)
        {
            var shape = Rng.Pick(SkyShapes.Clouds);
            // The nine clouds fall 3, 2, 2 and 2 to the quarters, so none stays empty.
            var place = InQuarter(i <= 2 ? 0 : i <= 4 ? 1 : i <= 6 ? 2 : 3);
            float angle = AnyAngle();
            var scale = Size(3, 8) * Rng.Pick(Flips);
            var color = SkyHue.ToColor(SkyHue.Near(Hue), Rng.Range(0.2f, 0.3f));
            Add(shape, color, place, angle, scale);
        }
    }

    private void AddBigClouds()
    {
        int count = Rng.Range(8, 13);
        for (int i = 0; i < count; i++)
        {
            var shape = Rng.Pick(SkyShapes.Clouds);
            // Whole-number division makes the shares uneven: 8 clouds split 3, 2, 2 and 1, but 11
            // split 3, 3, 1 and 4.
            var place = InQuarter(i <= count / 4 ? 0 : i <= count / 2 ? 1 : i <= count / 4 * 3 ? 2 : 3);
            float angle = AnyAngle();
            float size = Size(1.5f, 4);
            var scale = size * Rng.Pick(Flips);
            var color = Tint(0.7f);
            // The square is smaller than the drawn cloud, whose mesh is 3.2 by 2.2 at scale 1, so
            // faint edges may cross without counting as an overlap.
            var bounds = Rect.FromCenter(place, new(size));
            int overlaps = clouds.Count(cloud => cloud.Bounds.Intersects(bounds));
            // Clouds placed earlier count, and they keep their own alpha. Two overlaps turn 0.9
            // into 0.9 / 3.6 = 0.25; with none, the division would be by zero.
            if (overlaps > 0)
                color = color.WithAlpha(color.A / (overlaps * DimmingPerOverlap));

            clouds.Add(new(Add(shape, color, place, angle, scale), bounds, color));
        }
    }

    private Mesh Add(Mesh shape, Color color, Vector2 place, float angle, Vector2 scale)
    {
        var mesh = MeshHelpers.CopyMesh(shape, color);
        // Scaling precedes rotation so that a flip mirrors the shape along its own axes. The
        // translation is set last, so neither of them shifts the place.
        var placement = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        placement.Translation = place;
        layers[layers.Length == 1 ? 0 : Rng.Range(0, layers.Length)].Add((mesh, placement));
        return mesh;
    }

    /// <summary>Quarters count from the lower left, row by row.</summary>
    private Vector2 InQuarter(int quarter)
    {
        // Whole-number division gives quarter 2 the factors 0 and 1, which is the left half of the
        // upper row.
        var corner = view.Min + new Vector2(quarter % 2, quarter / 2) * view.Size / 2;
        return Rng.Within(Rect.FromCorners(corner, corner + view.Size / 2));
    }

    private Color Tint(float leastAlpha)
    {
        // The curve is read at the varied hue, not at the sky's own, so the alpha fits the colour
        // drawn.
        float hue = SkyHue.Near(Hue);
        return SkyHue.ToColor(hue, hueCurve.Evaluate(hue) + Rng.Range(leastAlpha, 1));
    }

    private float Size(float least, float most) => Rng.Range(least * unit, most * unit);

    private static float AnyAngle() => Rng.Range(0f, 360f);
}
