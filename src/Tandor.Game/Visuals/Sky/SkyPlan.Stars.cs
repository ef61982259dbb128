/*
 * Places the three kinds of star once the big clouds exist, because their positions depend on the
 * clouds' bounds and final alpha. Small clusters and flares go where CloudsBrighterThan finds
 * light, while lone stars are set beside the clouds and kept out of them. TakeAny uses up lists
 * built for the occasion, so the plan's own clouds stay untouched.
 */
namespace Tandor.Game.Visuals;

public sealed partial class SkyPlan
{
    /// <summary>Clusters on a grid, wherever a cell's centre lies in a bright cloud.</summary>
    private void AddSmallStars()
    {
        var bright = CloudsBrighterThan(0.3f);
        // The target cell is half a cluster wide and high. Truncating gives whole cells, and
        // dividing the view by them stretches them to fill it.
        var cells = Vector2.Truncate(view.Size / (unit * SkyShapes.Stars[0].Bounds.Size / 2));
        var cell = view.Size / cells;
        for (int row = 0; row < cells.Y; row++)
        {
            for (int column = 0; column < cells.X; column++)
            {
                var center = view.Min + new Vector2(column + 0.5f, row + 0.5f) * cell;
                if (!IsInAny(bright, center))
                    continue;

                var place = Rng.Within(Rect.FromCenter(center, cell / 5));
                var shape = Rng.Pick(SkyShapes.Stars);
                float angle = AnyAngle();
                float size = Size(0.8f, 1.8f);
                Add(shape, Tint(0.5f), place, angle, new(size));
            }
        }
    }

    /// <summary>A flare near the heart of up to five of the brightest clouds.</summary>
    private void AddBigStars()
    {
        var candidates = CloudsBrighterThan(0.7f);
        var chosen = new List<Rect>();
        // The bound is drawn anew before each pass: three passes are certain, a fourth needs a
        // draw of 4 or 5, and a fifth a draw of 5.
        for (int pass = 0; pass < Rng.Range(3, 6); pass++)
        {
            if (candidates.Count > 0)
                chosen.Add(TakeAny(candidates));
        }

        foreach (var cloud in chosen)
        {
            var place = Rng.Within(Rect.FromCenter(cloud.Center, cloud.Size / 3));
            float size = Size(1.2f, 2.2f);
            Add(SkyShapes.BigStar, SkyHue.ToColor(SkyHue.Near(Hue), 1), place, 0, new(size));
        }
    }

    /// <summary>Lone stars in the gaps between the clouds.</summary>
    private void AddMediumStars()
    {
        var all = clouds.ConvertAll(cloud => cloud.Bounds);
        var places = all.SelectMany(PlacesAround).Where(place => view.ContainsStrictly(place) && !IsInAny(all, place)).ToList();
        // A draw of 3 to 5 plus one gives 4 to 6 stars, or fewer when the places run out.
        for (int left = Rng.Range(3, 6) + 1; left > 0 && places.Count > 0; left--)
        {
            var place = TakeAny(places);
            float size = Size(0.5f, 1.3f);
            float angle = AnyAngle();
            Add(SkyShapes.MediumStar, Tint(0.9f), place, angle, new(size));
        }
    }

    private List<Rect> CloudsBrighterThan(float alpha)
    {
        // With a curve value of 0, a cloud of alpha 0.9 dimmed by one overlap has 0.5 and passes
        // 0.3 but not 0.7.
        float threshold = hueCurve.Evaluate(Hue) + alpha;
        return [.. clouds.Where(cloud => cloud.Color.A > threshold).Select(cloud => cloud.Bounds)];
    }

    private static Vector2[] PlacesAround(Rect cloud)
    {
        float y = Rng.Range(cloud.Bottom, cloud.Top), x = Rng.Range(cloud.Left, cloud.Right);
        // A cloud from -1 to 1 is 2 wide, so its far edges lie at -5 and 5.
        var far = cloud.Inflate(2 * cloud.Width);
        return [new(x, far.Top), new(far.Right, y), new(x, far.Bottom), new(far.Left, y)];
    }

    private static bool IsInAny(List<Rect> areas, Vector2 point)
    {
        foreach (var area in areas)
        {
            if (area.Contains(point))
                return true;
        }

        return false;
    }

    private static T TakeAny<T>(List<T> items)
    {
        int index = Rng.Range(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }
}
