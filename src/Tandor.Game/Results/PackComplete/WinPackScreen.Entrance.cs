namespace Tandor.Game.Results;

// The screen comes in with its trophy, then its totals, then its rewards one by one. A player who is still tapping through the
// dialogue before it must not leave unseen what the pack paid: a key that comes before all is shown only brings it in at once.
public sealed partial class WinPackScreen
{
    private static readonly Key[] Keys = [Key.Enter, Key.Space, Key.Escape, Key.Backspace];

    /// <summary>Ticks of the opening played in one tick: the rest of it, with its sounds and its events, at once.</summary>
    private const float AtOnce = 10_000;

    private Routine? revealing;
    private bool areCaptionsDue;
    private bool isHurried;

    /// <summary>Plays the opening, at whose end the slots' grid comes out.</summary>
    public required Animator opening { get; init; }

    /// <summary>Whether the totals and the rewards, or what stands in for them, are all out.</summary>
    public bool IsShownWhole =>
        rewardsGrid.IsActive && !areCaptionsDue && (revealing is not { IsDone: false } || IsLastRewardOut);

    /// <summary>The rewards come out in order, and the pause after the last one holds nothing more.</summary>
    private bool IsLastRewardOut =>
        Enumerable.Range(0, cells.Count).LastOrDefault(IsPresent, -1) is >= 0 and var last && winFigures[last].Owner.IsActive;

    /// <summary>The screen has one way out, so the keys that go on and those that go back all take it.</summary>
    protected override void OnFrame()
    {
        if (!Keys.Any(Input.WentDown) || !okBttn.IsInReach)
            return;

        if (IsShownWhole)
            okBttn.button.Submit();
        else
            ShowWhole();
    }

    private void ShowWhole()
    {
        isHurried = true;
        ShowCaptions();
        opening.Speed = AtOnce;
    }

    private void ShowCaptions()
    {
        if (!areCaptionsDue)
            return;

        areCaptionsDue = false;
        rewardsText.SetActive(true);
        unlockedInEditorText.SetActive(rewards.EditorCells > 0 || rewards.figures.Count > 0);
    }

    /// <summary>The pause between two rewards, which a hurried screen skips.</summary>
    private IEnumerator<Wait> Pause(float seconds)
    {
        for (int ticks = Time.ToTicks(seconds); ticks > 0 && !isHurried; ticks--)
            yield return Wait.Frame;
    }
}
