/*
 * Checks what the shared LevelsManager.instance holds for the open level, pack, dialogue and
 * edited level. xUnit builds the class anew for each test, so each one starts with its own
 * StorageFixture and disposes it at the end.
 */
using static Tandor.Game.Tests.Storage.StorageFixture;

namespace Tandor.Game.Tests.Storage;

public sealed class LevelsManagerTests : IDisposable
{
    private readonly StorageFixture game = new();

    private static LevelsManager Manager => LevelsManager.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_current_level_is_numbered_by_its_place_in_the_current_pack()
    {
        // No pack has been opened by the test yet, so the number is the level's own SortNum, 20.
        Manager.SetLevel(Level("b", sortNum: 20));
        Assert.Equal(20, Manager.CurrentLevelNumerInPack);

        Manager.SetPack(new PlumoPack { PlumoPackId = 700 });
        // Added out of order on purpose: SortNum 5 comes before 20, so "a" is number 1 although it
        // was added second.
        Manager.AddLevelsToPack([Level("b", sortNum: 20), Level("a", sortNum: 5)]);
        Manager.SetActiveDialogue(new Dialogue());
        Manager.SetLevel(Level("a", sortNum: 5));

        Assert.Equal(
            (1, "a", null), (Manager.CurrentLevelNumerInPack, Manager.PackLastOpenedLevel[700], Manager.CurrentDialogue));
        Assert.True(LevelsManagerTemplate.Create().IsDestroyed);
        Assert.Equal("a", Manager.levelId);
    }

    [Theory]
    [InlineData(LevelsManager.TutorialLevelId, "12356")]
    [InlineData("another", "123456")]
    public void The_tutorial_does_not_explain_swipes_on_a_desktop(string levelId, string turns)
    {
        Manager.SetLevel(levelId);

        // Of the items 1 to 6 only number 4 is dropped, and only for the tutorial level.
        Manager.SetActiveDialogue(
            new Dialogue { Items = [.. Enumerable.Range(1, 6).Select(id => new DialogueItem { DialogueItemId = id })] });

        Assert.Equal(turns, string.Concat(Manager.CurrentDialogue!.Items.Select(turn => turn.DialogueItemId)));
    }

    [Fact]
    public void The_edited_level_takes_the_board_with_its_hints_and_keeps_its_name()
    {
        Manager.SetEditLevel(new PlumoLevel { LevelId = "mine", Name = "Mine" });

        // The update carries no LevelId or Name, so copying it whole would wipe both.
        Manager.UpdateEditLevel(new PlumoLevel { FiguresJSON = "[]", LevelGoals = 3, LevelHints = "1,0,2,3;" });

        Assert.True(
            Manager.editLevel is { LevelId: "mine", Name: "Mine", FiguresJSON: "[]", LevelGoals: 3, LevelHints: "1,0,2,3;" });
    }
}
