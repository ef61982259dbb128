/*
 * Drives the curtains over the board by sending triggers to their animator, and tells the level
 * controller to clear or end the level along with them. Closing the curtains blanks the title, so
 * a level start has to write it again before they part.
 */
namespace Tandor.Game.Core;

public sealed partial class GameScene
{
    public required Animator curtainsA { get; init; }

    public required Label curtainsLevelNumTxt { get; init; }

    /// <summary>Writes the level's title on the curtains and plays them.</summary>
    public void LevelStartAnimation(bool curtainsPaused)
    {
        curtainsLevelNumTxt.Text = LevelTitle();
        PlayCurtains(curtainsPaused);
    }

    public void PlayCurtains(bool curtainsPaused)
    {
        curtainsA.SetTrigger(curtainsPaused ? "PlayCurtainsPaused" : "PlayCurtains");
        GameManager.instance?.LevelEndClear();
    }

    public void LevelStartClear() => curtainsA.SetTrigger("Cleared");

    public void LevelEnd(float forceOutTime) => PlayEnd(forceOutTime);

    public void PlayEnd(float forceOut)
    {
        GameManager.instance?.LevelEnd(forceOut);
        curtainsA.SetTrigger("ClearStart");
    }

    /// <summary>
    /// The order of the cases matters: a player's level shows its name and author whatever its
    /// SortNum. No level, or one with SortNum 0, gets the test title.
    /// </summary>
    private static string LevelTitle() => Levels.level switch
    {
        { } level when Levels.IsUserLevel => LocalizationManager.Format("game_titleByAuthor", level.Name, level.Author),
        { SortNum: not 0 } level => LocalizationManager.Format("game_title", Levels.GetLevelSortNum(level)),
        _ => LocalizationManager.GetText("game_titleTest"),
    };
}
