namespace Tandor.Game.Figures;

/// <summary>Finds the figures of the level being played by cell and by kind, always in figure-list order.</summary>
public sealed class FigureGrid
{
    private static readonly PerRun<FigureGrid> OfRun = new(() => new FigureGrid());
    private static readonly Comparison<Figure> InListOrder = (a, b) => a.ListOrder.CompareTo(b.ListOrder);

    private readonly Dictionary<int, List<Figure>> byCell = [];
    private readonly Dictionary<FigureTypes, List<Figure>> byKind = [];

    /// <summary>Beams are long and may overlap by the thousand, so they are only counted.</summary>
    private readonly Dictionary<int, int> beamsByCell = [];
    private long added;

    public static FigureGrid Current => OfRun.Value;

    /// <summary>The live list of a kind, deleted figures included.</summary>
    public IReadOnlyList<Figure> OfKind(FigureTypes kind) => byKind.TryGetValue(kind, out var figures) ? figures : [];

    /// <summary>The live list of figures that hold or stand on the cell, deleted or not. Beams are left out.</summary>
    public IReadOnlyList<Figure> Touching(Vector2 cell) => byCell.TryGetValue(KeyOf(cell), out var figures) ? figures : [];

    /// <summary>How many lasers hold the cell without standing on it.</summary>
    public int BeamsOver(Vector2 cell) => beamsByCell.GetValueOrDefault(KeyOf(cell));

    /// <summary>The figures in play that occupy or threaten the cell.</summary>
    public List<Figure> Holding(Vector2 cell)
    {
        var found = new List<Figure>();
        var touching = Touching(cell);
        for (int i = 0; i < touching.Count; i++)
        {
            if (!touching[i].IsDeleted && touching[i].Holds(cell))
                found.Add(touching[i]);
        }

        if (BeamsOver(cell) > 0)
            AddBeams(cell, found);
        return found;
    }

    /// <summary>The figures whose own cell this is, deleted ones included.</summary>
    public IEnumerable<Figure> StandingOn(Vector2 cell) => Touching(cell).Where(figure => figure.Cell == cell);

    /// <summary>The figures of a class, deleted ones included, that stand within a distance of a cell but not on it.</summary>
    public List<T> Around<T>(Vector2 center, int distanceSquared) where T : Figure
    {
        var found = new List<T>();
        int reach = (int)MathF.Sqrt(distanceSquared);
        for (int dx = -reach; dx <= reach; dx++)
        {
            for (int dy = -reach; dy <= reach; dy++)
            {
                if ((dx, dy) != (0, 0) && dx * dx + dy * dy <= distanceSquared)
                    CollectStanding(center + new Vector2(dx, dy), found);
            }
        }

        found.Sort(InListOrder);
        return found;
    }

    internal void Add(Figure figure)
    {
        figure.ListOrder = added++;
        ListIn(byKind, figure.Type).Add(figure);
        Refile(figure);
    }

    internal void Remove(Figure figure)
    {
        byKind[figure.Type].Remove(figure);
        Unfile(figure);
    }

    internal void Refile(Figure figure)
    {
        Unfile(figure);

        // An opened inverted gate stands on a cell that it no longer holds.
        figure.Filed = (figure.Cell, figure.Holds(figure.Cell) ? figure.Coords : [.. figure.Coords, figure.Cell]);
        foreach (var cell in figure.Filed.Cells)
        {
            if (IsBeamCell(figure, cell))
                beamsByCell[KeyOf(cell)] = BeamsOver(cell) + 1;
            else
                InsertInOrder(ListIn(byCell, KeyOf(cell)), figure);
        }
    }

    private static int KeyOf(Vector2 cell) => ((int)cell.X << 16) + (int)cell.Y;

    private static List<Figure> ListIn<TKey>(Dictionary<TKey, List<Figure>> lists, TKey key) where TKey : notnull =>
        lists.TryGetValue(key, out var figures) ? figures : lists[key] = [];

    private static bool IsBeamCell(Figure figure, Vector2 cell) => figure is Laser && cell != figure.Filed.Own;

    private static void InsertInOrder(List<Figure> figures, Figure figure)
    {
        int place = figures.Count;
        while (place > 0 && figures[place - 1].ListOrder > figure.ListOrder)
            place--;
        figures.Insert(place, figure);
    }

    private void AddBeams(Vector2 cell, List<Figure> found)
    {
        found.AddRange(OfKind(FigureTypes.Laser).Where(laser => laser.Cell != cell && laser.Holds(cell)));
        found.Sort(InListOrder);
    }

    private void CollectStanding<T>(Vector2 cell, List<T> found) where T : Figure
    {
        var touching = Touching(cell);
        for (int i = 0; i < touching.Count; i++)
        {
            if (touching[i] is T figure && figure.Cell == cell)
                found.Add(figure);
        }
    }

    private void Unfile(Figure figure)
    {
        foreach (var cell in figure.Filed.Cells)
        {
            if (IsBeamCell(figure, cell))
                beamsByCell[KeyOf(cell)]--;
            else
                byCell[KeyOf(cell)].Remove(figure);
        }
    }
}
