/*
 * Draws the panels and slides them as turns come and go. DrawNewDialogueItem adds a panel at the
 * end of dialoguePanels and pushes the older ones up, while MoveDialoguesDown slides them all back
 * and removes the newest. Both go through Slide, which keeps isInMoving set until its last panel
 * arrives, and neither starts while it is set.
 */
namespace Tandor.Game.Story;

public sealed partial class Dialogues
{
    private const float PanelGap = 10;
    private const float SlideSeconds = 0.2f;
    private const float OlderPanelAlpha = 0.5f;

    public bool isInMoving { get; private set; }

    public static void SetColorAlphaToDialoguePanel(DialogueItemPanel panel, float alpha) => panel.Face.Opacity = alpha;

    /// <summary>
    /// Height and offset are simply added: from Y 50, a height of 100 and an offset of 10 end at
    /// 160, and negative values move the panel down.
    /// </summary>
    public static IEnumerator<Wait> MoveDialogue(
        DialogueItemPanel panel, float height, float time, float offset, Action<DialogueItemPanel> callback)
    {
        float start = panel.Owner.LocalPosition.Y;
        yield return Wait.For(Tween.Over(time, t => panel.Owner.At(0, start + t * (height + offset)), Ease.Linear));
        callback(panel);
    }

    public void DrawNewDialogueItem(int index)
    {
        if (isInMoving || dialogueItems.ElementAtOrDefault(index) is not { } turn)
            return;

        var panel = DialogueItemPanelTemplate.Create(DialoguePanelsRT);
        panel.Init(turn);
        dialoguePanels.Add(panel);
        MoveUpDialogues();
    }

    /// <summary>Makes room for the newest panel.</summary>
    public void MoveUpDialogues()
    {
        if (dialoguePanels is not [.. var older, var newest])
            return;

        if (isEditMode)
            newest.SetToAdminMode(true);
        foreach (var panel in older)
            SetColorAlphaToDialoguePanel(panel, OlderPanelAlpha);
        Slide(older, newest.Owner.Rect.Height, PanelGap, SetActiveUpDownBttns);
    }

    /// <summary>Steps back by one turn.</summary>
    public void MoveDialoguesDown()
    {
        // The pattern needs two panels, so the first turn stays. The turn stepped back from
        // remains in dialogueItems and becomes NextTurn again.
        if (isInMoving || isLineEdited || dialoguePanels is not [_, .., var newest])
            return;

        Slide(dialoguePanels, -newest.Owner.Rect.Height, -PanelGap, () => RemovePanel(newest));
    }

    /// <summary>The panel of the turn before the given one, while it is on the screen.</summary>
    public DialogueItemPanel? GetPreviousDialogue(DialogueItem turn) =>
        dialogueItems.ElementAtOrDefault(dialogueItems.IndexOf(turn) - 1) is { } previous
            ? dialoguePanels.Find(panel => panel.DialogueItem.DialogueItemId == previous.DialogueItemId)
            : null;

    private void Slide(List<DialogueItemPanel> panels, float height, float offset, Action done)
    {
        int sliding = panels.Count;
        isInMoving = sliding > 0;
        // With nothing to slide, as for the first panel, done runs at once and the loop below is
        // empty.
        if (!isInMoving)
            done();

        foreach (var panel in panels)
        {
            panel.SetToAdminMode(false);
            StartRoutine(MoveDialogue(panel, height, SlideSeconds, offset, _ =>
            {
                // Each panel's routine ends here: of three, the first two return and the third
                // finishes the slide.
                if (--sliding > 0)
                    return;

                isInMoving = false;
                // Runs before StackPanels, so that a panel removed here no longer counts in the
                // layout.
                done();
                StackPanels();
            }));
        }
    }

    private void RemovePanel(DialogueItemPanel panel)
    {
        dialoguePanels.Remove(panel);
        panel.Owner.Destroy();
        if (dialoguePanels is [.., var newest])
        {
            SetColorAlphaToDialoguePanel(newest, 1);
            newest.SetToAdminMode(isEditMode);
        }

        SetActiveUpDownBttns();
    }

    /// <summary>Puts every panel on top of the one after it, since editing changes their heights.</summary>
    private void StackPanels()
    {
        // With a gap of 10, a newest panel 80 high sits at 0, the one before it, 120 high, at 90,
        // and the next at 220.
        float bottom = 0;
        foreach (var panel in Enumerable.Reverse(dialoguePanels))
        {
            panel.Owner.At(0, bottom);
            bottom += panel.Owner.Rect.Height + PanelGap;
        }
    }

    /// <summary>A turn that is taller than the window is shown smaller.</summary>
    private void KeepNewestPanelInView()
    {
        if (dialoguePanels is not [.., var newest])
            return;

        // A window of 600 and a panel of 800 give 0.75, while a panel of 400 stays at 1. The scale
        // moves there gradually, a change of 0.25 taking 0.05 seconds.
        float fit = Math.Min(1, DialoguePanelsRT.Rect.Height / newest.Owner.Rect.Height);
        DialoguePanelsRT.Scaled(Maths.MoveTowards(DialoguePanelsRT.LocalScale.X, fit, Time.Delta / SlideSeconds));
    }
}
