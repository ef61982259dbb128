namespace Tandor.Game.Net;

/// <summary>The cells in which the level data tool shows one copy of a level record.</summary>
public sealed record AdminLevelColumn(Label BestScores, Label BestSteps, Label BestTime, Label HelpScores, Label HelpSteps)
{
    public void Show(PlumoLevel? level)
    {
        BestScores.Text = NumberText.Write(level?.BestScore ?? 0);
        BestSteps.Text = NumberText.Write(level?.BestSteps ?? 0);
        BestTime.Text = NumberText.Write(level?.BestTime ?? 0);
        HelpScores.Text = string.IsNullOrEmpty(level?.LevelPassageScores) ? "-" : "+";
        HelpSteps.Text = string.IsNullOrEmpty(level?.LevelPassage) ? "-" : "+";
    }

    public void ShowLoading() => BestScores.Text = BestSteps.Text = BestTime.Text = HelpScores.Text = HelpSteps.Text = "loading";
}
