/*
 * Shows a meanwhile card in place of the dialogue panels, then resumes the dialogue. ShowMeanwhile
 * clears the panels, hides the buttons, puts up the card with its sound and starts EndCard. That
 * routine takes the card away after its time, then draws the next turn or asks to close when none
 * is left. The shownCard field tells a routine whether its card is still the latest.
 */
namespace Tandor.Game.Story;

public sealed partial class Dialogues
{
    private const float CardSeconds = 1.3f;

    /// <summary>The card on top. A card that another has replaced only goes away at its end.</summary>
    private Meanwhile? shownCard;

    public void ShowMeanwhile(DialogueItem turn)
    {
        ClearPanels();
        ArrowUpBttn.Owner.SetActive(false);
        ArrowDownBttn.Owner.SetActive(false);
        AddDialogueBttn.Owner.SetActive(false);

        var card = shownCard = MeanwhileTemplate.Create(canvasRT);
        SoundManager.PausePlaylist();

        var lines = turn.Inners.ConvertAll(line => line.In(UserDataManager.Language));
        // With no lines, or an empty first one, the card goes up without text and the single music
        // stops.
        if (lines is not [not "" and var first, ..])
        {
            SoundManager.StopSingleMusic();
            StartRoutine(EndCard(card, effect: null));
            return;
        }

        bool isDistortion = lines[^1] != "" && first.StartsWith(DialogueLines.Distortion, StringComparison.Ordinal);
        card.SetText(isDistortion ? null : first);
        PlayCardSound(lines[^1]);
        StartRoutine(EndCard(card, isDistortion ? DistortionTemplate.Create(canvasRT) : null));
    }

    /// <summary>Drops the turns shown so far and the card's own, so that there is no stepping back past a card.</summary>
    public void ClearPanels()
    {
        // Panel i shows turn i, so with two panels up the card is turn 2 and three turns go. The
        // count must be read before the panels are cleared.
        dialogueItems.RemoveRange(0, Math.Min(dialoguePanels.Count + 1, dialogueItems.Count));
        dialoguePanels.ForEach(panel => panel.Owner.Destroy());
        dialoguePanels.Clear();
    }

    private static void PlayCardSound(string lastLine)
    {
        if (!DialogueLines.IsMusicTag(lastLine))
        {
            SoundManager.StopSingleMusic();
            return;
        }

        var music = ModelHelpers.GetDialogueMusic(lastLine);
        if (music.IsSound)
            SoundManager.PlaySound(music.Name);
        else
            SoundManager.PlayMusic(music.Name, music.Smooth, music.Loop, dontDestroyPlaylist: true);
    }

    private IEnumerator<Wait> EndCard(Meanwhile card, SceneObject? effect)
    {
        yield return Wait.Seconds(CardSeconds);
        card.animator.SetTrigger("Out");
        yield return Wait.Seconds(MeanwhileTemplate.OutSeconds);

        card.Owner.Destroy();
        effect?.Destroy();
        // A newer card is up, and its own routine brings back the button and the next turn.
        if (card != shownCard)
            yield break;

        shownCard = null;
        AddDialogueBttn.Owner.SetActive(true);
        if (NextTurn != null)
            DrawNewDialogueItem(dialoguePanels.Count);
        else
            CloseUnlessMoving();
    }
}
