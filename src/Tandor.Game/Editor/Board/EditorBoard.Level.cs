/*
 * Rebuilds the editor's board from a stored level and creates the single figures, hints and
 * dialogue triggers on it. DrawLevel calls InitEditor first, even for a null level, then fills
 * goals, figures, hints and dialogues in turn. The Create methods just place and initialise an
 * object under its holder; entering it in the Editor's lists is left to the caller, as DrawLevel
 * and its helpers do.
 */
namespace Tandor.Game.Editor;

public sealed partial class EditorBoard
{
    /// <summary>
    /// The six lowest bits together. A code outside 1 to 63 adds no goals; within it, goals are
    /// picked by shared bits, so 5 takes in goals valued 1 and 4.
    /// </summary>
    private const int LargestGoalCode = 63;

    private EditorManager Editor => field ??= Owner.Require<EditorManager>();

    /// <summary>Puts a stored level on an empty board. No placement rule is checked.</summary>
    public void DrawLevel(PlumoLevel? level)
    {
        Editor.InitEditor();
        if (level == null)
            return;

        if (level.LevelGoals is > 0 and <= LargestGoalCode)
            Editor.LevelGoalsCollection.AddRange(Enum.GetValues<LevelGoals>().Where(goal => (level.LevelGoals & (int)goal) != 0));

        // CreateFigure uses the template's result without a null check, so unknown types are left
        // out here.
        foreach (var record in level.Figures.Where(record => FigureTemplates.IsKnown(record.Type)))
            DrawFigure(record);

        foreach (var hint in ModelHelpers.HintsParser(level.LevelHints))
            Editor.hints.Add(CreateHint((HintTypes)hint.Type, hint.FigureType, hint.GridX, hint.GridY));

        if (level.Dialogues is { } stored)
            DrawDialogues(stored);

        EditorPanel.instance?.SetActiveAnactiveExit();
    }

    /// <summary>The figure knows its cell at once, since a stroke can come back to it before it has started.</summary>
    public Figure CreateFigure(FigureTypes kind, int variant, int x, int y)
    {
        var figure = FigureTemplates.Create(kind, boardHolderGO)!;
        figure.Owner.At(x, y, FigureTemplates.DepthOf(kind));
        (figure.GridX, figure.GridY) = (x, y);
        figure.Initialize(variant);
        (figure as BrickPlague)?.Initialize(setIdle: true);
        return figure;
    }

    public BaseHint CreateHint(HintTypes kind, int variant, int x, int y)
    {
        var hint = HintTemplates.Create(kind, variant, hintsHolderGO!);
        hint.Owner.At(x, y);
        hint.InitHint();
        return hint;
    }

    public DialogueTrigger CreateTrigger(int type, int x, int y)
    {
        var trigger = DialogueTriggerTemplate.Create(dialoguesHolderGO!);
        trigger.Owner.At(x, y);
        trigger.SetType(type);
        return trigger;
    }

    private void DrawFigure(PlumoFigure record)
    {
        // A record without a special type gets variant 1 for a teleport and 0 for anything else.
        int variant = record.FigureSpecialType ?? (record.Type == FigureTypes.Teleport ? 1 : 0);
        var figure = CreateFigure(record.Type, variant, record.GridX, record.GridY);
        if (figure is Mechanism)
            figure.FigureActions = record.FigureActions;

        Editor.figures.Add(figure);
    }

    /// <summary>After a test play the bridge also brings back the dialogues that had no marker, and so were not stored.</summary>
    private void DrawDialogues(List<Dialogue> stored)
    {
        // The spread makes a list of its own, so clearing Editor.dialogues below cannot empty it.
        List<Dialogue> all = [.. TestingLevelManager.instance?.dialogues ?? stored];
        if (all.Count == 0)
            return;

        Editor.dialogues.Clear();
        Editor.dialogues.AddRange(all);
        // A dialogue whose type is not among the stored ones stays in the list but gets no marker.
        foreach (var dialogue in all.Where(dialogue => stored.Exists(other => other.Type == dialogue.Type)))
        {
            bool hasCell = dialogue.Type is >= Dialogue.FirstCell and <= Dialogue.LastCell;
            // A type outside the cell range is marked in row 0, at the column of its own number.
            var (x, y) = hasCell ? (dialogue.GridX, dialogue.GridY) : (dialogue.Type, 0);
            Editor.dialogueTriggers.Add(CreateTrigger(dialogue.Type, x, y));
        }
    }
}
