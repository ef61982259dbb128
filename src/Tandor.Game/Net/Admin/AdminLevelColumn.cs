/*
 * Writes a level record into five cells, numbers for the bests and a plus or minus for the stored
 * solutions.
 */
namespace Tandor.Game.Net;

/// <summary>The cells in which the level data tool shows one copy of a level record.</summary>
public sealed record AdminLevelColumn(Label BestScores, Label BestSteps, Label BestTime, Label HelpScores, Label HelpSteps)
{
    public void Show(PlumoLevel? level)
    {
        // A missing record and a stored zero look the same, as 0.
        BestScores.Text = NumberText.Write(level?.BestScore ?? 0);
        BestSteps.Text = NumberText.Write(level?.BestSteps ?? 0);
        BestTime.Text = NumberText.Write(level?.BestTime ?? 0);
        ShowSolution(HelpScores, level?.LevelPassageScores);
        ShowSolution(HelpSteps, level?.LevelPassage);
    }

    public void ShowLoading()
    {
        // ShowSolution enlarges the help cells, so they get the size of BestScores back here
        // before they hold a word.
        foreach (var cell in new[] { BestScores, BestSteps, BestTime, HelpScores, HelpSteps })
            (cell.Text, cell.FontSize) = ("loading", BestScores.FontSize);
    }

    private static void ShowSolution(Label cell, string? passage) =>
        (cell.Text, cell.FontSize) = (string.IsNullOrEmpty(passage) ? "-" : "+", Theme.TitleSize);
}
