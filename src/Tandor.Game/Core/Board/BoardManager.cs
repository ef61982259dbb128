namespace Tandor.Game.Core;

/// <summary>Places a level's figures and whatever is drawn over and under them, and fits the camera to them.</summary>
public sealed partial class BoardManager : Component
{
    public const int SmallestBoard = 20;

    /// <summary>The drawing layer of everything on the board.</summary>
    public const int BoardLayer = 11;

    private int _cols;
    private int _rows;
    private Animator? startFrameAnim;

    public Level level { get; private set; } = new();

    /// <summary>The root of all placed figures. Every start and restart replaces it.</summary>
    public SceneObject? boardHolder { get => field.OrNull(); private set; }

    public SceneObject? startPointOnBoard { get; private set; }

    /// <summary>The sky is ready for this setup.</summary>
    public bool isBackCreated { get; private set; }

    private GameManager Game => field ??= Owner.Require<GameManager>();

    /// <exception cref="LevelRefusedException">The new level cannot be played.</exception>
    public void SetupScene(string? levelId, int cols, int rows, bool isNewLevel)
    {
        isBackCreated = false;
        StopAllRoutines();
        (_cols, _rows) = (cols, rows);

        if (isNewLevel)
        {
            hintsHolder?.Destroy();
            ClearTails();
            level = LevelReader.CreateLevel(levelId);
        }

        StartRoutine(SetZoomAndSize(_ => BackgroundManager.instance?.SetGameBackground(isNewLevel, _ => isBackCreated = true)));
        BoardSetup(isNewLevel);
    }

    public void BoardSetup(bool isNewLevel)
    {
        ClearBoard();
        var board = boardHolder = new SceneObject("Board");
        PlaceCover(board);
        MeasureBoard();

        foreach (var record in level.Figures)
            Place(record, board, isNewLevel);

        LinkActionTargets(board);
        board.SetLayerWithChildren(BoardLayer);
    }

    public void ClearBoard() => boardHolder?.Destroy();

    public void StartFrameAnimation() => startFrameAnim?.SetTrigger("StartFrame");

    private static void LinkActionTargets(SceneObject board)
    {
        var placed = board.GetAllBelow<Figure>();
        var byCell = placed.GroupBy(figure => figure.Owner.Position.XY).ToDictionary(cell => cell.Key, cell => cell.ToList());
        foreach (var action in placed.SelectMany(figure => figure.FigureActions))
            action.TargetFigures = byCell.GetValueOrDefault(new Vector2(action.GridX, action.GridY)) ?? [];
    }

    /// <summary>The board is square, and a level that fits the smallest one keeps the size of the level before it.</summary>
    private void MeasureBoard()
    {
        int farthest = level.Figures.Select(record => Math.Max(record.GridX, record.GridY)).DefaultIfEmpty().Max();
        if (farthest >= SmallestBoard)
            _rows = _cols = farthest + 2;
        (Game.rows, Game.cols) = (_rows, _cols);
    }

    private void Place(IFigure record, SceneObject board, bool isNewLevel)
    {
        var figure = FigureTemplates.Create(record.Type, board)!;
        float depth = FigureTemplates.DepthOf(record.Type == FigureTypes.IceBrick ? FigureTypes.Bomb : record.Type);
        figure.Owner.At(record.GridX, record.GridY, depth);
        figure.Initialize(record.FigureType);

        switch (figure)
        {
            case Exit exit when level.LevelGoals.ToArray() is not [LevelGoals.GoToExit]:
                exit.SetInactive(true);
                break;
            case Switch or ActionButton:
                figure.FigureActions = record.FigureActions;
                break;
            case BrickPlague plague:
                plague.Initialize(setIdle: true);
                break;
            case Player:
                startFrameAnim = figure.Animator;
                if (!isNewLevel)
                    startFrameAnim?.SetTrigger("Restart");
                startPointOnBoard = StartPointTemplate.Create(board, record.GridX, record.GridY);
                break;
        }
    }
}
