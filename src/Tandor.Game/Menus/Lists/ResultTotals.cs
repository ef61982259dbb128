/*
 * Builds a header panel with three readings and fills them from a collection of results on each
 * call of Show, which holds no results between calls.
 */
namespace Tandor.Game.Menus;

/// <summary>The sums of the player's best scores, times and steps, in the header of a level list.</summary>
public sealed class ResultTotals
{
    public ResultTotals(MenuFrame frame)
    {
        var panel = frame.HeaderPlace("Totals", 252).AddGlass();
        TotalScore = panel.Child("TotalScore").LeftColumn(12, 84, 6).AddReading("score");
        BestSteps = panel.Child("BestSteps").LeftColumn(100, 64, 6).AddReading("steps");
        BestTime = panel.Child("BestTime").LeftColumn(168, 76, 6).AddReading("clock");
    }

    public Label TotalScore { get; }

    public Label BestSteps { get; }

    public Label BestTime { get; }

    /// <summary>
    /// Replaces all three texts, so pass the full collection each time. A result without a score or
    /// steps counts as 0, and an empty collection gives sums of 0.
    /// </summary>
    public void Show(IReadOnlyCollection<UserLevelData> results)
    {
        TotalScore.Text = NumberText.Write(results.Sum(result => result.ScoreInt ?? 0));
        BestSteps.Text = NumberText.Write(results.Sum(result => result.StepsInt ?? 0));
        BestTime.Text = MenuParts.TimeText(ShownTime.Total(results));
    }
}
