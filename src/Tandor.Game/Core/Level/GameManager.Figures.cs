namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    /// <summary>In order of registration. A figure that leaves play stays in the list, marked deleted.</summary>
    public List<Figure> figures { get; private set; } = [];

    private IEnumerable<Player> Heroes => GetFiguresByType<Player>(FigureTypes.Player);

    public void AddFigureToList(Figure figure) => figures.Add(figure);

    public IReadOnlyList<Figure> GetFiguresByType(FigureTypes type) => FigureGrid.Current.OfKind(type);

    public IEnumerable<T> GetFiguresByType<T>(FigureTypes type) where T : Figure => GetFiguresByType(type).OfType<T>();

    public IEnumerable<Figure> GetFiguresByCoord(Vector2 coord, bool isDeleted = false) =>
        FigureGrid.Current.StandingOn(coord).Where(figure => figure.IsDeleted == isDeleted);

    /// <summary>Called after every change that opens or closes a cell.</summary>
    public void UpdateLaserLights()
    {
        foreach (var laser in GetFiguresByType<Laser>(FigureTypes.Laser))
            laser.UpdateLaserLights();
        foreach (var hero in Heroes)
            hero.CheckSpikes();
    }
}
