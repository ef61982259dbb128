/*
 * Checks that the clear button asks in the current language before it empties the board. Cancel
 * must leave the figures as they were, and Ok must remove them and close the question.
 */
namespace Tandor.Game.Tests.Editor;

public sealed class ClearTests : EditorTest
{
    [Theory]
    [InlineData(false, "Clear the field?")]
    [InlineData(true, "Очистить поле?")]
    public void Clear_asks_first_and_only_a_yes_empties_the_board(bool isRussian, string question)
    {
        if (isRussian)
            LocalizationManager.LoadLocalizedText(LocalizationManager.RussianTable, Theme.RussianFont);
        Open("P . # E");

        Editor.Click("DeleteBttn");
        Assert.Contains(Game.ShownTexts(), text => text.StartsWith(question, StringComparison.Ordinal));
        // Made while the question is open, so this press on an empty cell must draw nothing.
        Editor.Press(1, 0);
        ClickAndWait("PopUpMessage/Cancel");
        AssertBoardIs("P . # E");

        Editor.Click("DeleteBttn");
        ClickAndWait("PopUpMessage/Ok");
        Assert.Null(Game.Find("PopUpMessage"));
        Assert.Empty(Figures);

        Editor.Press(1, 0);
        Assert.IsType<Brick>(Assert.Single(Figures));
    }
}
