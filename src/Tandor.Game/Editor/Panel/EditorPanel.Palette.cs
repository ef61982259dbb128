/*
 * Runs the palette of figures: which slot is chosen, which variant of it is drawn, and what is
 * offered for sale. A click reaches FigureClick, which either offers a locked slot or passes an
 * open one to Choose. Choose records the figure's type and hands the figure to the editor, then
 * ShowPalette and ShowVariants redraw from ChosenSlot. That type is the only record of the choice,
 * so it must be set before anything is redrawn.
 */
namespace Tandor.Game.Editor;

public sealed partial class EditorPanel
{
    public required PalettePage palette;

    /// <summary>
    /// Must match the type of some slot, since ChosenSlot does not allow for finding none.
    /// </summary>
    private FigureTypes previousFigureClick = FigureTypes.Brick;

    /// <summary>The slot whose figure is being drawn.</summary>
    private FigureSlot ChosenSlot => Array.Find(palette.Slots, slot => slot.figure.Type == previousFigureClick)!;

    private SceneObject lastSelectedFigure => ChosenSlot.Owner;

    private int? lastSelectedSubfigure => ChosenSlot.currentFigureSpecialType;

    public void FiguresBtnClick()
    {
        SetEditorMode(EditorMode.FiguresMode);
        ShowPalette();
        ShowVariants();
        SetTabsDiasabled(Tab.Figures);
        RevealSlot(ChosenSlot);
    }

    /// <summary>
    /// Chooses a slot's figure, or its next variant when it was chosen already. A locked slot is offered for sale.
    /// </summary>
    public void FigureClick(FigureSlot slot)
    {
        HideHelp();
        if (slot.IsHidden)
        {
            ShowPalette();
            Set0xSize();
            Offer(slot, null);
        }
        else
        {
            // Compared before Choose runs, because Choose makes this slot the chosen one and every
            // click would then count as a repeat.
            slot.OnClickChangeType(needChange: slot == ChosenSlot);
            Choose(slot);
        }

        // Only a slot that the grown strip now covers is brought back; every other one stays under the pointer.
        RevealSlot(slot, isClicked: true);
    }

    /// <summary>Puts what the player owns before what is locked.</summary>
    public void SortFigures()
    {
        // False sorts before true, so open slots lead and each group keeps its order: a locked
        // slot at 0 and open ones at 1 and 2 end as 1, 2, 0. The list is complete before any index
        // is rewritten, as the sort reads those same indexes.
        foreach (var (index, slot) in palette.Slots.OrderBy(slot => (slot.IsHidden, slot.Owner.SiblingIndex)).ToList().Index())
            slot.Owner.SiblingIndex = index;

        palette.figureSlotsGLG.Arrange();
    }

    public void ReInitFiguresBttns()
    {
        // Read before Init runs on the slots, so that the choice can be put back afterwards.
        int? variant = lastSelectedSubfigure;
        foreach (var slot in palette.Slots)
            slot.Init();

        SortFigures();
        RestoreChoice(lastSelectedFigure.Name, variant);
    }

    private void BindPalette()
    {
        foreach (var slot in palette.Slots)
            OnClick(slot.Owner, () => FigureClick(slot));
    }

    private void RestoreChoice(string? slotName, int? variant)
    {
        // A name that is missing or belongs to a locked slot falls back to the slot chosen now.
        var slot = Array.Find(palette.Slots, each => each.Owner.Name == slotName && !each.IsHidden) ?? ChosenSlot;
        Choose(slot);
        // A variant that is not open is ignored, and the slot keeps its current one.
        if (variant is { } index && slot.openedFigureSpecialTypes.Contains(index))
            slot.SelectSubFigure(index);

        SetTabsDiasabled(Tab.Figures);
        RevealSlot(slot);
    }

    private void Choose(FigureSlot slot)
    {
        previousFigureClick = slot.figure.Type;
        Editor.player = slot.figure;
        palette.frame.PutOn(slot.Owner);
        ShowPalette();
        ShowVariants();
    }

    private void ShowPalette()
    {
        closeAllFigurePanels();
        ShowPage(palette.Root);
        choiceText.SetLocalizedKey(ChosenSlot.entry.NameKey);
    }

    private void ShowVariants()
    {
        var slot = ChosenSlot;
        ShowStripFor(slot.subFiguresGO.Length, palette.Columns);
        // A kind without a panel of variants needs only the strip's size set.
        if (slot.figurePanelSlot is not { } panel)
            return;

        MarkVariant(slot.currentFigureSpecialType ?? 0);
        // A press on an open variant moves the frame and the note to it, while a locked one is
        // offered for sale and the mark stays put.
        slot.ShowPanel((index, isOpen) =>
        {
            if (isOpen)
                MarkVariant(index);
            else
                Offer(slot, index);
        });

        void MarkVariant(int index)
        {
            editorFrameFigs.PutOn(panel.figuresGO[index]);
            stripText.SetLocalizedKey(slot.entry.NoteKeyAt(index));
        }
    }
}
