namespace Tandor.Game.Story;

/// <summary>Shows one dialogue over the game or the editor, a turn at a time.</summary>
public sealed partial class Dialogues : Component
{
    private static readonly PerRun<Dialogues?> Current = new();

    public required SceneObject closeBttnRT;
    public required SceneObject saveBttnRT;
    public required Bttn ArrowUpBttn;
    public required Bttn ArrowDownBttn;
    public required SceneObject DialoguePanelsRT;
    public required SceneObject AddDialogueItemRT;

    /// <summary>The parent of cards and their effects.</summary>
    public required SceneObject canvasRT;

    private Dialogue? dialogue;
    private bool isInClosing;
    private bool addDialogueBttnChanged;

    public static Dialogues? instance => Current.Value.OrNull();

    /// <summary>Oldest first. Panel i shows turn i of <see cref="dialogueItems"/>.</summary>
    public List<DialogueItemPanel> dialoguePanels { get; } = [];

    /// <summary>The dialogue's own turns, less those that a meanwhile card has cleared away.</summary>
    public List<DialogueItem> dialogueItems { get; } = [];

    public bool isEditMode { get; private set; }

    /// <summary>Closes the scene or shows the next card; in the editor it adds a turn.</summary>
    private Bttn AddDialogueBttn { get; set; } = null!;

    private DialogueItem? NextTurn => dialogueItems.ElementAtOrDefault(dialoguePanels.Count);

    private bool IsCardNext => !isEditMode && NextTurn?.DialogueСharacterId == DialogueСharacter.MeanwhileId;

    public void SetActiveUpDownBttns()
    {
        ArrowUpBttn.Owner.SetActive(dialoguePanels.Count > 1);
        ArrowDownBttn.Owner.SetActive(NextTurn != null && !IsCardNext);
        AddDialogueItemRT.SetActive(NextTurn == null || IsCardNext);

        if (IsCardNext)
        {
            addDialogueBttnChanged = true;
            AddDialogueBttn.ChangeIcon(Ui.Icon("forward"));
            AddDialogueBttn.SetAction(Advance);
        }
        else if (addDialogueBttnChanged && NextTurn == null)
        {
            AddDialogueBttn.ChangeIcon(Ui.Icon("check"));
            AddDialogueBttn.SetAction(CloseUnlessMoving);
        }
    }

    protected override void OnCreate()
    {
        Current.Value = instance ?? this;
        isEditMode = EditorManager.instance != null;
        dialogue = isEditMode ? EditorManager.instance?.currentDialogue : LevelsManager.instance.CurrentDialogue;
        AddDialogueBttn = isEditMode
            ? DialoguesTemplate.AddMainBttn(AddDialogueItemRT, "AddDialogueBttn", "plus", AddTurnUnlessMoving)
            : DialoguesTemplate.AddMainBttn(AddDialogueItemRT, "CheckBttn", "check", CloseUnlessMoving);
    }

    protected override void OnStart()
    {
        GameManager.instance?.PopUpStackPush(Owner);
        EditorManager.instance?.PopUpStackPush(Owner);

        closeBttnRT.Child("CloseDialogueBttn").AddBttn("close", null, () => Close());
        if (isEditMode && !string.IsNullOrEmpty(LevelsManager.instance.editLevelId))
            saveBttnRT.Child("SaveDialogueBttn").AddBttn("save", null, () => Close(save: true));
        ArrowDownBttn.SetAction(() => DrawNewDialogueItem(dialoguePanels.Count));
        ArrowUpBttn.SetAction(MoveDialoguesDown);

        dialogueItems.AddRange(dialogue?.Items ?? []);
        if (isEditMode)
            StartRoutine(DrawAllTurns());
        else if (NextTurn != null)
            Advance();
        else
            AddDialogueItemRT.SetActive(false);
    }

    /// <summary>Keys are read late, so that the one which closes the scene does not reach the game behind it as well.</summary>
    protected override void OnLate()
    {
        // A teleport or a switch on the dialogue's cell lifts the hold when its own work is done.
        if (!isInClosing)
            GameManager.instance?.SetPlumoPaused(true);

        if (Input.WentDown(Key.Up))
            MoveDialoguesDown();
        if (!isEditMode && (Input.WentDown(Key.Space) || Input.WentDown(Key.Down) || Input.WentDown(Key.Enter)))
            Advance();
        // In the editor the back keys are the editor's, unless a level is being played under the dialogue.
        if ((!isEditMode || GameManager.instance != null) && (Input.WentDown(Key.Escape) || Input.WentDown(Key.Backspace)))
            Close();

        KeepNewestPanelInView();
    }

    private void Advance()
    {
        if (isInMoving || isInClosing)
            return;

        if (NextTurn is not { } turn)
            Close();
        else if (IsCardNext)
            ShowMeanwhile(turn);
        else
            DrawNewDialogueItem(dialoguePanels.Count);
    }

    private void CloseUnlessMoving()
    {
        if (!isInMoving)
            Close();
    }

    private void Close(bool save = false)
    {
        if (isInClosing)
            return;

        isInClosing = true;
        if (dialogue != null)
            GameManager.instance?.DialogueHidedByTypeAdd(dialogue.Type);
        GameManager.instance?.PopUpStackPop();

        if (EditorManager.instance is { } editor)
        {
            editor.PopUpStackPop();
            StoreInEditor();
            if (save)
                editor.SaveDialoguesToServer();
        }

        ScenesOnTop.Close(GameManager.DialoguesScene);
    }
}
