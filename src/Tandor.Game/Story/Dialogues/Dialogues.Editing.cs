namespace Tandor.Game.Story;

// Every edit goes straight into the editor's dialogue. Turns and lines are always numbered from 1 without gaps.
public sealed partial class Dialogues
{
    private bool isLineEdited;

    public void AddDialogueItem()
    {
        var turn = new DialogueItem
        {
            DialogueItemId = dialogueItems.Count + 1,
            DialogueСharacterId = DialogueСharacter.DefaultId,
            IsRight = GetTurnOfPanel(DialogueСharacter.DefaultId),
        };
        dialogueItems.Add(turn);
        dialogue?.Items.Add(turn);

        // A new dialogue joins the level at once, or closing the window now would lose it.
        StoreInEditor();
    }

    public void DeleteDialogueItem(DialogueItem turn, DialogueItemPanel panel)
    {
        dialogueItems.Remove(turn);
        dialogue?.Items.Remove(turn);
        foreach (var (index, other) in dialogueItems.Index())
            other.DialogueItemId = index + 1;

        OffsetDialoguesPositions(-(panel.Owner.Rect.Height + PanelGap), all: false);
        RemovePanel(panel);
    }

    public DialogueInner AddDialogueItemInner(int turnId)
    {
        var lines = Turn(turnId).Inners;
        lines.Add(new() { DialogueInnerId = lines.Count + 1 });
        return lines[^1];
    }

    /// <summary>Sets the line's text in the player's language.</summary>
    public void ChangeDialogueItemInner(int turnId, int lineId, string text)
    {
        var line = Turn(turnId).Inners.Single(line => line.DialogueInnerId == lineId);
        if (UserDataManager.Language == Language.English)
            line.Text = text;
        else
            line.TextRus = text;
    }

    public void RemoveDialogueItemInner(int turnId, int lineId)
    {
        var lines = Turn(turnId).Inners;
        lines.RemoveAll(line => line.DialogueInnerId == lineId);
        foreach (var (index, line) in lines.Index())
            line.DialogueInnerId = index + 1;
    }

    public void ChangeDialogueCharachter(int turnId, int characterId) => Turn(turnId).DialogueСharacterId = characterId;

    public void ChangeDialogueRotation(int turnId, bool isRight)
    {
        if (isEditMode)
            Turn(turnId).IsRight = isRight;
    }

    /// <summary>A character speaks from one side throughout a dialogue.</summary>
    public void RotateAllPanels(int characterId, bool isRight)
    {
        foreach (var panel in dialoguePanels.Where(panel => panel.DialogueItem.DialogueСharacterId == characterId))
            panel.Rotate(isRight);
        foreach (var turn in dialogueItems.Where(turn => turn.DialogueСharacterId == characterId))
            turn.IsRight = isRight;
    }

    /// <summary>Whether the character's first turn is on the right.</summary>
    public bool GetTurnOfPanel(int characterId) =>
        dialogueItems.Find(turn => turn.DialogueСharacterId == characterId)?.IsRight ?? false;

    /// <summary>Moves the older panels, and with <paramref name="all"/> the newest too.</summary>
    public void OffsetDialoguesPositions(float offset, bool all)
    {
        foreach (var panel in dialoguePanels.SkipLast(all ? 0 : 1))
            panel.Owner.LocalPosition += new Vector3(0, offset, 0);
    }

    /// <summary>Switches the whole game's language, and lays every panel out anew.</summary>
    public void SetLanguage(int langId)
    {
        if ((int)UserDataManager.Language != langId)
            UserDataManager.SetLanguage(langId);
        dialoguePanels.ForEach(panel => panel.ChangePanelLanguage(langId));
        if (!isInMoving)
            StackPanels();
    }

    /// <summary>While a line is edited, only that line's own buttons are on the screen.</summary>
    public void DisableAllButtons(bool disable)
    {
        isLineEdited = disable;
        closeBttnRT.SetActive(!disable);
        saveBttnRT.SetActive(!disable);
        AddDialogueItemRT.Parent?.SetActive(!disable);
    }

    private DialogueItem Turn(int turnId) => dialogueItems.Single(turn => turn.DialogueItemId == turnId);

    private IEnumerator<Wait> DrawAllTurns()
    {
        while (NextTurn != null)
        {
            DrawNewDialogueItem(dialoguePanels.Count);
            while (isInMoving && NextTurn != null)
                yield return Wait.EndOfFrame;
        }
    }

    private void AddTurnUnlessMoving()
    {
        if (isInMoving || NextTurn != null)
            return;

        AddDialogueItem();
        DrawNewDialogueItem(dialoguePanels.Count);
    }

    /// <summary>A level has one dialogue of a type, and none without turns.</summary>
    private void StoreInEditor()
    {
        if (dialogue == null || EditorManager.instance is not { } editor)
            return;

        editor.dialogues.RemoveAll(other => other.Type == dialogue.Type);
        if (dialogue.Items.Count > 0)
            editor.dialogues.Add(dialogue);
    }
}
