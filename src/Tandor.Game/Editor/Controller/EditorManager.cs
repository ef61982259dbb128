namespace Tandor.Game.Editor;

/// <summary>Holds the level being edited. While it exists, figures and popups know that they are in the editor.</summary>
public sealed partial class EditorManager : Component
{
    private const int StartGrid = 20;

    private static readonly PerRun<EditorManager?> Current = new();
    private static readonly PerRun<int> GridSide = new();

    private EditorMode previousEditorMode;
    private bool isUpdatedFigurePositions;
    private bool isLevelDamaged;

    /// <summary>The export reaches this far, so that typing a smaller size cuts nothing off the level.</summary>
    private int widestGrid;

    public static EditorManager? instance => Current.Value.OrNull();

    /// <summary>The grid is always square.</summary>
    public static int gridX { get => GridSide.Value; set => GridSide.Value = value; }

    public static int gridY { get => GridSide.Value; set => GridSide.Value = value; }

    public required EditorBoard boardScript { get; init; }

    /// <summary>In the order in which they were placed.</summary>
    public List<Figure> figures { get; } = [];

    public List<BaseHint> hints { get; } = [];

    public List<DialogueTrigger> dialogueTriggers { get; } = [];

    /// <summary>At most one of each type. A dialogue stays here when its marker is taken off the board.</summary>
    public List<Dialogue> dialogues { get; } = [];

    public Dialogue? currentDialogue { get; set; }

    /// <summary>The palette item that a stroke draws, of whatever kind.</summary>
    public FigureStamp? player { get; set; }

    public List<LevelGoals> LevelGoalsCollection { get; } = [];

    public bool denySetFigures { get; set; }

    public PlumoLevel? level { get; set; }

    public Stack<SceneObject> popUpStack { get; } = [];

    /// <summary>The size that an administrator typed, which holds over the size of the field.</summary>
    public int? TypedGridSize { get; private set; }

    private static EditorPanel Menu => EditorPanel.instance ?? throw new InvalidOperationException("The editor has no panel.");

    private static LevelsManager Levels => LevelsManager.instance;

    /// <summary>Empties the board. The dialogues keep their turns, so a marker placed again brings its dialogue back.</summary>
    public void InitEditor()
    {
        int fitting = Math.Max(UserDataManager.EditorSize, AppSettings.IsAdmin ? GridNeededByLevel() : 0);
        gridX = TypedGridSize ?? fitting;
        widestGrid = Math.Max(fitting, gridX);
        boardScript.SetupScene(gridX, gridY);

        // The objects went with the board's holders.
        figures.Clear();
        hints.Clear();
        dialogueTriggers.Clear();
        LevelGoalsCollection.Clear();
        isUpdatedFigurePositions = true;
    }

    public void ClearScene() => InitEditor();

    /// <summary>Changes the grid under what is drawn.</summary>
    public void SetGridSize(int x, int y)
    {
        TypedGridSize = gridX = Math.Max(x, y);
        widestGrid = Math.Max(widestGrid, gridX);
        boardScript.ResizeGrid(gridX, gridY);
    }

    /// <summary>Saves the level and draws it again on the field that the player has just bought.</summary>
    public void ReDrawField()
    {
        var exported = ExportLevel();
        SaveOwnLevel(exported);

        // The record lacks the dialogues whose markers are off the board.
        List<Dialogue> written = [.. dialogues];
        boardScript.DrawLevel(exported);
        dialogues.AddRange([.. written.ExceptBy(dialogues.Select(drawn => drawn.Type), dialogue => dialogue.Type)]);
    }

    public void PopUpStackPush(SceneObject popup)
    {
        if (popUpStack.Count == 0)
        {
            previousEditorMode = Menu.EditorMode;
            Menu.SetEditorMode(EditorMode.NoEvents);
        }

        popUpStack.Push(popup);
    }

    public void PopUpStackPop()
    {
        if (popUpStack.TryPop(out _) && popUpStack.Count == 0)
            Menu.SetEditorMode(previousEditorMode);
    }

    public void SetCurrentDialogue(Dialogue dialogue) => currentDialogue = dialogue;

    public void DeleteDialogueItem(DialogueItem item) => currentDialogue?.Items.Remove(item);

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }

        Current.Value = this;
        gridX = StartGrid;
        SoundManager.StopMusic(_ => { });
    }

    protected override void OnStart()
    {
        Run.Current.HoldsQuit = HoldsQuit;
        level = Levels.editLevel ?? BeginNewLevel();
        TypedGridSize = TestingLevelManager.instance?.GridSizeInEditor;
        try
        {
            boardScript.DrawLevel(level);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            Log.Warning($"The figures of level {level.LevelId} cannot be read.", exception);
            (level, isLevelDamaged) = (new PlumoLevel(), true);
            InitEditor();
            Menu.ShowMessage("level_damaged");
        }
    }

    /// <summary>A player's level needs an id to be saved under; an administrator's gets one when it is uploaded.</summary>
    private static PlumoLevel BeginNewLevel()
    {
        var blank = new PlumoLevel { LevelId = Levels.IsEditorMode ? "" : GuidHelper.ShortGuid() };
        Levels.SetEditLevel(blank);
        return blank;
    }

    private int GridNeededByLevel() =>
        level?.Figures.Select(figure => Math.Max(figure.GridX, figure.GridY) + 1).DefaultIfEmpty().Max() ?? 0;
}
