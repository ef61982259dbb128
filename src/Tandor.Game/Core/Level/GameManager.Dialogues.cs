namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    public const string DialoguesScene = "Dialogues";

    private readonly HashSet<int> dialogueHidedByType = [];

    /// <summary>Whether the level has a dialogue of this type not yet closed. Opens it unless told not to.</summary>
    public bool StartDialogue(int type, bool dontShow)
    {
        if (dialogueHidedByType.Contains(type) || FindDialogue(type) is not { } dialogue)
            return false;
        if (dontShow)
            return true;

        LevelsManager.instance.SetActiveDialogue(dialogue);
        Scenes.LoadOnTop(DialoguesScene);
        return true;
    }

    /// <summary>A closed dialogue stays closed however often the level is restarted.</summary>
    public void DialogueHidedByTypeAdd(int type) => dialogueHidedByType.Add(type);

    private static Dialogue? FindDialogue(int type) =>
        LevelsManager.instance.level?.Dialogues?.Find(dialogue => dialogue.Type == type);

    private static DialogueInner? FirstLine(int type) => FindDialogue(type)?.Items.FirstOrDefault()?.Inners.FirstOrDefault();

    private static bool WinDialogueOpensWithDistortion() =>
        FirstLine(Dialogue.Win)?.In(UserDataManager.Language) == DialogueLines.Distortion;

    private IEnumerator<Wait> UntilDialogueHasClosed(int type)
    {
        while (PopUpStackCount == 0 && !dialogueHidedByType.Contains(type))
            yield return Wait.EndOfFrame;
        while (PopUpStackCount > 0)
            yield return Wait.EndOfFrame;
    }

    private void StartCellDialogue(Vector2 cell)
    {
        // A switch reports its cell twice, the second time while that cell's dialogue is still open.
        if (CellDialogueAt(cell) is not { } dialogue || Scenes.IsLoaded(DialoguesScene) || Scenes.IsChanging)
            return;
        if (!StartDialogue(dialogue.Type, dontShow: false))
            return;

        // The arrow keys now page through the dialogue, and must not queue up as moves.
        IsPlumoPaused = ControlsToPlumoPaused = popupBlocksControls = true;
        StartRoutine(ReleaseUnlessPopupOpened());
    }

    private Dialogue? CellDialogueAt(Vector2 cell) => boardScript.level.Dialogues.FirstOrDefault(dialogue =>
        dialogue.Type is >= Dialogue.FirstCell and <= Dialogue.LastCell
        && dialogue.GridX == cell.X && dialogue.GridY == cell.Y);

    private IEnumerator<Wait> ReleaseUnlessPopupOpened()
    {
        yield return Wait.Seconds(1);
        yield return Wait.EndOfFrame;
        if (PopUpStackCount > 0)
            yield break;

        Log.Debug($"Open popups: {PopUpStackCount}");
        IsPlumoPaused = false;
    }
}
