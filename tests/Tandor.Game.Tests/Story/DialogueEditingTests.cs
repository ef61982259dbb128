/*
 * Drives the editor's dialogue scene with clicks and keys, then checks the result in the level's
 * data and on the panels. Edit must come first in a test: it saves a level, opens it in the editor
 * and enters the dialogue of the first cell. Write then replaces one line's text. Turns reads the
 * editor's own list while Panels reads the scene, so the two can be compared.
 */
using static Tandor.Game.Tests.Story.StorySteps;
using static Tandor.Tools.Headless.Script;

namespace Tandor.Game.Tests.Story;

public sealed class DialogueEditingTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly EditorDriver editor;

    public DialogueEditingTests() => editor = new(game);

    /// <summary>
    /// Fails unless the level has exactly one dialogue, so reading the turns also shows that no
    /// second one was made.
    /// </summary>
    private List<DialogueItem> Turns => Assert.Single(editor.Manager.dialogues).Items;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dialogue_is_written_in_both_languages_with_the_mouse_and_the_keys()
    {
        Edit();
        game.Tap("AddDialogueBttn");
        Write("Inner0", "It's me", "ApplyBttn");
        Write("Inner0", "Never mind", "CancelBttn");
        Assert.Contains("It's me", game.ShownTexts());

        // The same line now takes its Russian text beside the English one. The line added
        // afterwards gets only a Russian text, so its Text stays null.
        game.Tap("RussianBttn");
        Write("Inner0", "Это я", "ApplyBttn");
        game.Tap("AddInnerBttn");
        Write("Inner1", "img:Story/friends|320*160", "ApplyBttn");
        Assert.NotNull(game.Find("DialogueImage"));

        // Neither key may close the scene here, since the close button is still needed after them.
        game.Tap(Key.Escape, Key.Space);
        game.Tap("CloseDialogueBttn");
        Assert.Null(Dialogues.instance);
        Assert.Equal(Language.Russian, UserDataManager.Language);
        Assert.Equal(
            [("It's me", "Это я"), (null, "img:Story/friends|320*160")],
            Assert.Single(Turns).Inners.Select(line => (line.Text, line.TextRus)));
    }

    [Fact]
    public void A_character_keeps_to_one_side()
    {
        Edit(Turn(1, "a"), Turn(2, "b"));

        // Rotating the added turn takes turn 1 along to the right, where turn 2 already stands.
        // The second rotation brings them back, and Orrin's picture then makes the new turn
        // character 2, which moves it to the right again.
        game.Tap("AddDialogueBttn", "RotatePanelBttn");
        Assert.Equal([true, true, true], Turns.Select(turn => turn.IsRight));

        game.Tap("RotatePanelBttn", "ChangeAvaBttn", "AvaFrame (Orrin)");
        Assert.Equal([(1, false), (2, true), (2, true)], Turns.Select(turn => (turn.DialogueСharacterId, turn.IsRight)));
        Assert.Equal([false, true, true], Panels.Select(panel => panel.IsRight));
    }

    [Fact]
    public void Removals_renumber_what_is_left_so_that_later_edits_find_the_right_line()
    {
        Edit(Turn(1, "first"), Card("gone"), Turn(2, "a", "b", "c"));

        game.Tap("ArrowUpBttn", "DeletePanelBttn", "ArrowDownBttn", "Inner0/EditBttn", "TrashBttn");
        Write("Inner1", "changed", "ApplyBttn");

        Assert.Equal([1, 2], Turns.Select(turn => turn.DialogueItemId));
        Assert.Equal([(1, "b"), (2, "changed")], Turns[1].Inners.Select(line => (line.DialogueInnerId, line.Text)));
        Assert.Equal([Newest.Owner.Rect.Height + 10, 0], Panels.Select(panel => panel.Owner.LocalPosition.Y));
    }

    [Fact]
    public void A_dialogue_left_without_turns_leaves_the_level()
    {
        Edit(Turn(1, "only"));

        game.Tap("DeletePanelBttn", "CloseDialogueBttn");

        // Reads the list itself, as Turns would fail on an empty one.
        Assert.Empty(editor.Manager.dialogues);
    }

    [Fact]
    public void The_save_button_stores_the_dialogue_with_the_level()
    {
        Edit(Turn(1, "old"));
        Write("Inner0", "new", "ApplyBttn");

        game.Tap("SaveDialogueBttn");

        // A new service reads the level back from storage, so a change held only by the editor
        // would fail here.
        var stored = new DataService().GetLocalLevel(LevelsManager.instance.editLevelId)!;
        Assert.Equal("new", stored.Dialogues![0].Items[0].Inners[0].Text);
        Assert.Null(Dialogues.instance);
    }

    /// <summary>
    /// Without turns the level is saved with no dialogue and DialogueAdd has to make one; with
    /// turns it has to open the one already at that cell.
    /// </summary>
    private void Edit(params DialogueItem[] turns)
    {
        var level = TestGame.LevelOf("P . E");
        if (turns.Length > 0)
            level.With(Of(Dialogue.FirstCell, turns));
        LevelsManager.instance.SaveLevels([level]);
        editor.Open(level);
        editor.Panel.HintsBtnClick();
        editor.Panel.DialogueAdd(Dialogue.FirstCell);
        game.Tap("DialogueEditBttn");
        game.TickSeconds(1);
    }

    private void Write(string line, string text, string button)
    {
        game.Tap($"{line}/EditBttn");
        // Selects the old text, so that typing replaces it instead of adding to it.
        game.Press(Key.Control, Key.A);
        game.Type(text);
        game.Tap(button);
    }
}
