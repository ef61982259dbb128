/*
 * Shows one category of a won level and plays its stars. Init sets the category and caption, the
 * text setters fill in the values, DrawSavedStars shows the stars held before and StartStars
 * animates the rest, so both need the same savedStars. InitScores lets a click on a star open the
 * one popover they share, and OnFrame closes it when the pointer has left them. Reset clears the
 * pad for its next use and removes the star clicks, so InitScores must be called again after it.
 */
namespace Tandor.Game.Results;

/// <summary>One category of a won level: the attempt's value, the best one, and three stars.</summary>
public sealed partial class WinLevelPad : Component
{
    private const float StarPause = 0.15f;

    public required Animator animator { get; init; }

    public required Label padText { get; init; }

    public required Label scoreText { get; init; }

    public required Label bestScoreText { get; init; }

    public required Label betterResultText { get; init; }

    public required IReadOnlyList<StarSlot> Stars { get; init; }

    /// <summary>Fills the place of the stars while they are hidden.</summary>
    public required SceneObject Emblem { get; init; }

    public required WinStarPopover popoverScore { get; init; }

    public WinLevelPadType winLevelPadType { get; set; }

    public void Init(WinLevelPadType type)
    {
        winLevelPadType = type;
        (padText.Text, padText.Font) = LocalizationManager.GetLocalizedValue(type switch
        {
            WinLevelPadType.Score => "game_score",
            WinLevelPadType.Time => "game_time",
            _ => "game_steps",
        });
        SetUnactiveStars(false);
    }

    public void SetScoreText(string text) => scoreText.Text = text;

    public void SetBestScoreText(string text, Font? font) => (bestScoreText.Text, bestScoreText.Font) = (text, font);

    public void SetBetterText(string text, Font? font) => (betterResultText.Text, betterResultText.Font) = (text, font);

    /// <summary>
    /// True hides the stars and shows the emblem; false does the reverse.
    /// </summary>
    public void SetUnactiveStars(bool areHidden)
    {
        Emblem.SetActive(areHidden);
        foreach (var star in Stars)
            star.Owner.SetActive(!areHidden);
    }

    public void DrawSavedStars(int savedStars)
    {
        foreach (var star in Stars.Take(savedStars))
            star.ShowSaved();
    }

    /// <summary>Lights, one by one, the stars that the player did not hold yet.</summary>
    public IEnumerator<Wait> StartStars(int stars, int savedStars, Action<bool>? callback = null)
    {
        // The index is attached before skipping, so each star keeps its own sound: with stars 3
        // and savedStars 1, star2 and star3 are played. When savedStars is not below stars,
        // nothing lights and the callback comes at once.
        foreach (var (index, star) in Stars.Index().Take(stars).Skip(savedStars))
        {
            SoundManager.PlaySound($"star{index + 1}", SoundChannel.Second);
            star.ShowNew();
            // The coin's sound is scheduled, not waited for: the next star lights after 0.15
            // seconds while this coin is still in the air. The callback therefore comes before the
            // last coin has landed.
            After(Wait.Seconds(StarSlot.CoinSeconds), () => SoundManager.PlaySound("coin-collect", SoundChannel.First));
            yield return Wait.Seconds(StarPause);
        }

        callback?.Invoke(true);
    }

    /// <summary>Lets a click on a star tell what it takes to earn it.</summary>
    public void InitScores(StarThresholds needed)
    {
        // Stars and thresholds are paired by position, so Stars must be in the order in which they
        // are earned.
        foreach (var (star, value) in Stars.Zip([needed.One, needed.Two, needed.Three]))
        {
            // Without this, a second call would leave the earlier click in place, and it would
            // still fill the popover with the old threshold.
            star.Bttn.RemoveListeners();
            star.Bttn.Clicked += () =>
            {
                popoverScore.Owner.Rect.AnchoredPosition = star.Owner.Rect.AnchoredPosition;
                popoverScore.Init(FormattableString.Invariant($"{value}"), winLevelPadType);
            };
        }
    }

    public void AnimateIn() => animator.SetTrigger("In");

    public void AnimateOut(float speed = 1)
    {
        animator.SetTrigger("Out");
        animator.Speed = speed;
    }

    public void Reset()
    {
        // AnimateOut leaves its speed on the animator, and the next AnimateIn would run at it.
        animator.Speed = 1;
        animator.Play("Hidden");
        padText.Text = scoreText.Text = bestScoreText.Text = betterResultText.Text = "";
        popoverScore.Reset();
        foreach (var star in Stars)
            star.Reset();
        ResetAdminButtons();
    }

    protected override void OnFrame()
    {
        // Any star keeps the popover open, not only the one that was clicked.
        if (popoverScore.IsVisible && !Stars.Any(star => star.Area.IsPointerOverElement))
            popoverScore.SetOut(atOnce: false);
    }
}
