/*
 * Shows a value beside its category's icon and hides it after a delay. Init opens the bubble,
 * SetOut starts the countdown, and Reset ends it by hiding and emptying the bubble.
 */
namespace Tandor.Game.Results;

/// <summary>A bubble over a star with the value that earns it.</summary>
public sealed class WinStarPopover : Component
{
    private const float LingerSeconds = 4;
    private const float ShortLingerSeconds = 0.1f;

    private Routine? hiding;

    public required Label ScoresText { get; init; }

    public required SceneObject score { get; init; }

    public required SceneObject time { get; init; }

    public required SceneObject steps { get; init; }

    /// <summary>False already while the bubble lingers.</summary>
    public bool IsVisible { get; private set; }

    public void Init(string text, WinLevelPadType type)
    {
        // Without this, a countdown from an earlier SetOut would close the bubble just opened.
        hiding?.Stop();
        Owner.SetActive(IsVisible = true);
        score.SetActive(type == WinLevelPadType.Score);
        time.SetActive(type == WinLevelPadType.Time);
        steps.SetActive(type == WinLevelPadType.Steps);
        ScoresText.Text = text;
    }

    /// <summary>
    /// IsVisible drops at once, but the object stays active for 4 seconds, or 0.1 if atOnce.
    /// </summary>
    public void SetOut(bool atOnce)
    {
        IsVisible = false;
        hiding = After(Wait.Seconds(atOnce ? ShortLingerSeconds : LingerSeconds), Reset);
    }

    public void Reset()
    {
        Owner.SetActive(IsVisible = false);
        ScoresText.Text = "";
    }
}
