/*
 * Shows the page of level goals and switches goals on and off. Each row's click leads to
 * ToggleGoal, which changes Editor.LevelGoalsCollection and then updates the exit on the board.
 * The rows keep no choice of their own here: ShowGoals sets them from that collection.
 */
namespace Tandor.Game.Editor;

public sealed partial class EditorPanel
{
    public required GoalsPage goals;

    /// <summary>The board goes on drawing the chosen figure while the goals are shown.</summary>
    public void MissionsBtnClick()
    {
        Set0xSize();
        SetEditorMode(EditorMode.FiguresMode);
        closeAllFigurePanels();
        ShowPage(goals.Root);
        ScrollToTopFigures();
        SetTabsDiasabled(Tab.Missions);
        choiceText.SetLocalizedKey("editor_goals");
    }

    public void MissionExitClick() => ToggleGoal(LevelGoals.GoToExit);

    public void MissionBombClick() => ToggleGoal(LevelGoals.BlowAllBombs);

    public void MissionSensorClick() => ToggleGoal(LevelGoals.ActivateSensors);

    public void MissionCrystalClick() => ToggleGoal(LevelGoals.BlowAllCrystals);

    public void MissionPlagueClick() => ToggleGoal(LevelGoals.BlowAllPlagues);

    public void MissionIceClick() => ToggleGoal(LevelGoals.BlowAllIce);

    /// <summary>Shows the exit as play will begin with it: open only when reaching it is the one goal.</summary>
    public void SetActiveAnactiveExit() =>
        Editor.figures.OfType<Exit>().FirstOrDefault()?.SetInactive(Editor.LevelGoalsCollection is not [LevelGoals.GoToExit]);

    private void BindGoals()
    {
        // Paired with goals.Rows by place, so this order must follow the order of the rows; Zip
        // silently drops whatever has no partner.
        Action[] toggles =
            [MissionExitClick, MissionBombClick, MissionSensorClick, MissionCrystalClick, MissionPlagueClick, MissionIceClick];
        foreach (var (row, toggle) in goals.Rows.Zip(toggles))
            OnClick(row.Root, toggle);
    }

    private void ToggleGoal(LevelGoals goal)
    {
        // Remove returns false when the goal was absent, and only then is it added, so a goal is
        // never added twice here.
        if (!Editor.LevelGoalsCollection.Remove(goal))
            Editor.LevelGoalsCollection.Add(goal);

        // Any goal can change the exit: with GoToExit alone it is active, and adding BlowAllBombs
        // makes it inactive.
        SetActiveAnactiveExit();
    }

    private void ShowGoals()
    {
        foreach (var row in goals.Rows)
            row.Show(Editor.LevelGoalsCollection.Contains(row.Goal));
    }
}
