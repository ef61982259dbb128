namespace Tandor.Game.Editor;

public sealed partial class EditorPanel
{
    /// <summary>Added to a variant's number when the press was on the picture that its family's tile shows.</summary>
    private const int FromPreview = 10;

    public required HintsPage hints;

    private HintChoice? selectedHint;

    /// <summary>The type of the dialogue whose marker is being placed.</summary>
    private int? selectedDialogue;

    public SceneObject HintsPanel => hints.Root;

    /// <summary>By dialogue type. The controller dims those whose dialogue has not been written.</summary>
    public IReadOnlyList<Image> dialoguesBttns => hints.Triggers;

    public void HintsBtnClick()
    {
        HintArrow(0);
        ScrollToTopFigures();
        SetTabsDiasabled(Tab.Hints);
    }

    public void HintArrow(int type) => ChooseHint(hints.SubTabs[0], type);

    public void HintFigs(int type) => ChooseHint(hints.SubTabs[1], type);

    public void HintNumber(int type) => ChooseHint(hints.SubTabs[2], type);

    public void HintNumber90(int type) => ChooseHint(hints.SubTabs[3], type);

    public void AddHint(HintChoice hint)
    {
        selectedHint = hint;
        SetEditorMode(EditorMode.HintsMode);
    }

    public void DialogueAdd(int type)
    {
        selectedDialogue = type;
        closeAllFigurePanels();
        ShowHints();
        hints.DialogEditPanel.SetActive(true);
        hints.hintsFrame.PutOn(hints.Triggers[type].Owner.Parent!);
        Set1xSize();
        SetEditorMode(EditorMode.DialogsMode);

        string moment =
            type switch { Dialogue.LevelStart => "Start", Dialogue.Win => "Win", Dialogue.NextLevel => "Next", _ => "Cell" };
        choiceText.SetLocalizedKey("editor_dialogue");
        stripText.SetLocalizedKey("editor_dialogue" + moment);
        hints.Note.SetLocalizedKey("editor_dialogueNote");
    }

    /// <summary>Opens the chosen dialogue, or a new one, in the dialogue scene.</summary>
    public void DialogueEdit()
    {
        if (selectedDialogue is not { } type || Scenes.IsLoaded(GameManager.DialoguesScene) || Scenes.IsChanging)
            return;

        Editor.SetCurrentDialogue(Editor.dialogues.Find(dialogue => dialogue.Type == type) ?? new Dialogue { Type = type });
        Scenes.LoadOnTop(GameManager.DialoguesScene);
    }

    /// <summary>A new marker of the chosen hint, unless the cell holds that very hint.</summary>
    public BaseHint? DrawHint(Vector2 coord, BaseHint? prevHint) =>
        selectedHint is { } hint && (prevHint?.Type, prevHint?.FigureType) != ((int)hint.Type, hint.FigureType)
            ? Editor.boardScript.CreateHint(hint.Type, hint.FigureType, (int)coord.X, (int)coord.Y)
            : null;

    /// <summary>A new marker of the chosen dialogue, unless the cell held that very marker.</summary>
    public DialogueTrigger? DrawDialogue(Vector2 coord, DialogueTrigger? prevDialogue) =>
        selectedDialogue is { } type && prevDialogue?.FigureType != type
            ? Editor.boardScript.CreateTrigger(type, (int)coord.X, (int)coord.Y)
            : null;

    public void ShowHints()
    {
        ShowPage(HintsPanel);
        ShowMarkers(true);
    }

    public void HideHints()
    {
        HintsPanel.SetActive(false);
        ShowMarkers(false);
    }

    private static void ShowMarkers(bool areShown)
    {
        Editor.boardScript.hintsHolderGO?.SetActive(areShown);
        Editor.boardScript.dialoguesHolderGO?.SetActive(areShown);
    }

    private void BindHints()
    {
        Action<int>[] choosers = [HintArrow, HintFigs, HintNumber, HintNumber90];
        foreach (var (subTab, choose) in hints.SubTabs.Zip(choosers))
        {
            OnClick(subTab.Tile, () => choose(FromPreview + subTab.Current));
            foreach (var (index, button) in subTab.Buttons.Index())
                OnClick(button, () => choose(index));
        }

        foreach (var (type, picture) in hints.Triggers.Index())
            OnClick(picture.Owner.Parent!, () => DialogueAdd(type));

        hints.EditBttn.SetAction(DialogueEdit);
    }

    /// <summary>A second press on a family's tile moves on to its next marker.</summary>
    private void ChooseHint(HintSubTab subTab, int type)
    {
        bool movesOn = type >= FromPreview && hints.hintsFrame.Parent == subTab.Tile;
        ShowStripFor(subTab.Choices.Count);
        closeAllFigurePanels();
        subTab.Panel.SetActive(true);
        ShowHints();

        subTab.Current = type % FromPreview + (movesOn ? 1 : 0);
        editorFrameFigs.PutOn(subTab.Buttons[subTab.Current]);
        hints.hintsFrame.PutOn(subTab.Tile);
        choiceText.SetLocalizedKey("editor_hint");
        stripText.SetLocalizedKey(subTab.NameKey);
        hints.Note.SetLocalizedKey("editor_hintNote");
        AddHint(subTab.Choices[subTab.Current]);
    }
}
