/*
 * Shows one goal as an icon with a badge, which holds the count while figures remain and the tick
 * once none do. SetGoal clears the slot before filling it, and SetCount then switches the badges.
 * A count of zero or less ends in SetWinGoal, which latches completed until the next SetDefault.
 */
using System.Globalization;

namespace Tandor.Game.Core;

/// <summary>A goal slot: one goal of the level, with the number of its figures still left.</summary>
public sealed class MenuMission : Component
{
    /// <summary>
    /// The count last shown. It starts at -1 so that a first count of 0 still gets past the check
    /// for repeats.
    /// </summary>
    private int figureCountTmp = -1;

    public required Image Icon { get; init; }

    public required SceneObject InProgress { get; init; }

    public required SceneObject Finished { get; init; }

    public required Label Count { get; init; }

    public required Animator animator { get; init; }

    /// <summary>0 in an empty slot.</summary>
    public LevelGoals levelGoal { get; private set; }

    /// <summary>The goal is done, and later counts are ignored.</summary>
    public bool completed { get; private set; }

    public void SetDefault()
    {
        (levelGoal, completed, figureCountTmp) = (0, false, -1);
        Icon.Sprite = null;
        InProgress.SetActive(false);
        Finished.SetActive(false);
        Count.Text = "";
        Play("Idle");
    }

    public void SetGoal(LevelGoals goal)
    {
        SetDefault();
        levelGoal = goal;
        // A value the enum does not define stays in levelGoal but gets no picture and no badge.
        if (!Enum.IsDefined(goal))
            return;

        Icon.Sprite = FigurePictures.Of(goal);
        InProgress.SetActive(goal != LevelGoals.GoToExit);
    }

    public void SetCount(int count)
    {
        if (completed || count == figureCountTmp)
            return;

        figureCountTmp = count;
        Count.Text = count.ToString(CultureInfo.InvariantCulture);
        InProgress.SetActive(count > 0);
        Finished.SetActive(count <= 0);
        if (count <= 0)
            SetWinGoal();
    }

    public void SetWinGoal()
    {
        if (completed)
            return;

        completed = true;
        Play("Win");
    }

    public void DisableAnimator() => animator.IsEnabled = false;

    private void Play(string trigger)
    {
        // The win animation ends by switching the animator off, so it must be on again before a
        // trigger.
        animator.IsEnabled = true;
        animator.SetTrigger(trigger);
    }
}
