/*
 * Keeps the goal slots and the two counters of the side panel in step with the level. A start or
 * restart goes through SetGoals, which also counts failures and may set off the tips nudge, while
 * SetGoalsToDefault wipes the panel and the per-level state before another level.
 */
using System.Globalization;

namespace Tandor.Game.Core;

public sealed partial class GameScene
{
    /// <summary>
    /// What the labels show now, or null when they are blank and the next values must be written.
    /// </summary>
    private (int Score, int Steps)? shownCounters;

    public required Label scoreText { get; init; }

    public required Label stepsText { get; init; }

    public required MenuMission[] menuMissionsSlots { get; init; }

    /// <summary>Called at every start and restart of a level, with its goals in ascending order.</summary>
    public void SetGoals(LevelGoals[] goals)
    {
        for (int i = 0; i < menuMissionsSlots.Length; i++)
        {
            // Slots left over are cleared: with two goals and six slots, the last four are reset.
            if (i < goals.Length)
                menuMissionsSlots[i].SetGoal(goals[i]);
            else
                menuMissionsSlots[i].SetDefault();
        }

        LoadUserLevelAdditionalData();
        if (IsInstructionOpened)
            ShowInstruction();
        // A restart counts as a failure only if the hero has moved. It is counted before the nudge
        // is weighed, so the fourth failure can already start the flashing.
        if (GameManager.instance is { IsPlumoMoved: true })
            deathInCurrentLevelCount++;
        NudgeTowardsTips();
    }

    public void SetGoalsCount(int bombsLeft, int sensorsLeft, int crystalsLeft, int plagueLeft, int iceLeft)
    {
        foreach (var slot in menuMissionsSlots)
        {
            int? left = slot.levelGoal switch
            {
                LevelGoals.BlowAllBombs => bombsLeft,
                LevelGoals.ActivateSensors => sensorsLeft,
                LevelGoals.BlowAllCrystals => crystalsLeft,
                LevelGoals.BlowAllPlagues => plagueLeft,
                LevelGoals.BlowAllIce => iceLeft,
                _ => null,
            };
            // Null marks a goal without a count, or an empty slot, which is left as it is. A count
            // of 0 is still written.
            if (left is { } count)
                slot.SetCount(count);
        }
    }

    public void SetCounters(int score, int steps)
    {
        if (shownCounters == (score, steps))
            return;

        shownCounters = (score, steps);
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        stepsText.Text = steps.ToString(CultureInfo.InvariantCulture);
    }

    public void SetWinGoal()
    {
        foreach (var slot in menuMissionsSlots.Where(slot => slot.levelGoal == LevelGoals.GoToExit))
            slot.SetWinGoal();
    }

    /// <summary>Clears the panel and all that the screen remembers of a level, before the next one.</summary>
    public void SetGoalsToDefault()
    {
        // Without this, a new level starting on the same score and steps would leave the labels
        // blank.
        shownCounters = null;
        scoreText.Text = stepsText.Text = "";
        foreach (var slot in menuMissionsSlots)
            slot.SetDefault();

        inLevelTimer = 0;
        DeathInCurrentLevelReset(false, false);
        // The reset above can only switch these on, never off, so they are cleared here.
        dontShowFlashingHintsBttn = dontShowFlashingStepsBttn = false;
    }
}
