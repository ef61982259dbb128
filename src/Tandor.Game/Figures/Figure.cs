namespace Tandor.Game.Figures;

/// <summary>A piece on the board. One cell is one world unit, and cell (x, y) is centred on that position.</summary>
public abstract partial class Figure : Component, IFigure
{
    private IReadOnlyList<Vector2> coords = [];
    private FigureGrid? grid;

    public IReadOnlyList<Vector2> Coords
    {
        get => coords;
        set
        {
            coords = value;
            grid?.Refile(this);
        }
    }

    public int GridX { get; set; }

    public int GridY { get; set; }

    public Vector2 Cell => new(GridX, GridY);

    public int FigureType { get; set; }

    /// <summary>Out of play. The figure stays in the figure list, and the hero and the beams pass through it.</summary>
    public bool IsDeleted { get; set; }

    public bool IsDestroyActivated { get; set; }

    public abstract FigureTypes Type { get; }

    public ICollection<PlumoFigureAction> FigureActions { get; set; } = [];

    public Animator Animator => field ??= Owner.Require<Animator>();

    /// <summary>Rises with the figure's place in the figure list, which settles every tie between figures.</summary>
    internal long ListOrder { get; set; }

    /// <summary>The figure's own cell and all its cells, as <see cref="FigureGrid"/> last filed them.</summary>
    internal (Vector2 Own, IReadOnlyList<Vector2> Cells) Filed { get; set; } = (default, []);

    /// <summary>The level controller; there is none on the editor's board.</summary>
    protected static GameManager? Game => GameManager.instance;

    /// <summary>Shows and stores the variant. Called after placing; kinds without variants ignore it.</summary>
    public virtual void Initialize(int variant)
    {
    }

    public void SetType(int type) => FigureType = type;

    /// <summary>The reaction to the hero. What the answer means differs from kind to kind.</summary>
    public virtual bool Hit(Direction direction, Vector2 coords) => false;

    /// <summary>Takes the cell from the position, and the other cells from that.</summary>
    public virtual void ReIndexes()
    {
        TakeCellFromPosition();
        Coords = [Cell];
    }

    /// <summary>Called on every figure when the level is won.</summary>
    public virtual void StopActions()
    {
    }

    public void Delete() => Owner.Destroy();

    public bool Holds(Vector2 cell)
    {
        for (int i = 0; i < coords.Count; i++)
        {
            if (coords[i] == cell)
                return true;
        }

        return false;
    }

    protected override void OnStart() => InitFigure();

    protected override void OnDestroy()
    {
        grid?.Remove(this);
        grid = null;
    }

    protected void InitFigure()
    {
        TakeCellFromPosition();
        Coords = [.. Coords, Cell];
        IsDeleted = false;

        if (Game is not { } game)
            return;

        game.AddFigureToList(this);
        grid = FigureGrid.Current;
        grid.Add(this);
    }

    protected static void ShakeCamera(float amount, float seconds) =>
        Camera.MainOrNull?.Owner.Get<CameraShake>()?.AddShakeCamera(amount, seconds);

    /// <summary>Shows the picture of the variant and hides the others. An unknown variant shows none.</summary>
    protected static void ShowOnly(int variant, params ReadOnlySpan<SceneObject> pictures)
    {
        for (int i = 0; i < pictures.Length; i++)
            pictures[i].SetActive(i == variant);
    }

    private void TakeCellFromPosition()
    {
        var position = Owner.Position;
        (GridX, GridY) = ((int)position.X, (int)position.Y);
    }
}
