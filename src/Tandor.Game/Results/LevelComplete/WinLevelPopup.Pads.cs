/*
 * Writes the attempt, the best results, the improvements and the stars onto the three pads.
 * ShowAttempt prepares the pads first; then either ShowBestTries fills them for a test play, or
 * ShowBestResults, ShowImprovements and ShowStars do so for a rated win. Localized texts go
 * through Write, which passes on the font along with the text. Numbers are formatted with the
 * invariant culture.
 */
using System.Runtime.CompilerServices;

namespace Tandor.Game.Results;

public sealed partial class WinLevelPopup
{
    private static string SecondsText(float time) => LocalizationManager.Format("win_seconds", ShownTime.Seconds(time));

    /// <summary>Writes a key's text, in the key's font, with a value before or after it.</summary>
    private static void Write(Action<string, Font?> setText, string key, Func<string?, FormattableString> compose)
    {
        var (text, font) = LocalizationManager.GetLocalizedValue(key);
        setText(FormattableString.Invariant(compose(text)), font);
    }

    /// <summary>
    /// Puts a count where the text asks for it, since languages place it differently ("3 fewer", "на 3 меньше");
    /// a text without a place for it follows the count.
    /// </summary>
    private static FormattableString Count(string? text, float count) =>
        text?.Contains("{0}", StringComparison.Ordinal) == true
            ? FormattableStringFactory.Create(text, count)
            : $"{count} {text}";

    private void ShowAttempt(GameManager game)
    {
        padScores.Init(WinLevelPadType.Score);
        padTime.Init(WinLevelPadType.Time);
        padSteps.Init(WinLevelPadType.Steps);
        padScores.SetScoreText(FormattableString.Invariant($"{game.GetScore}"));
        padTime.SetScoreText(SecondsText(game.GetTime));
        padSteps.SetScoreText(FormattableString.Invariant($"{game.GetSteps}"));
        if (!AppSettings.IsAdmin)
            return;

        string levelId = Levels.levelId ?? "";
        // The three lock tables belong to score, time and steps in this order.
        // OnNextLevelBttnClick later reads the locks from the pads to decide on an upload.
        padScores.AdminLocks(Levels.LevelAdminLock1.GetValueOrDefault(levelId));
        padTime.AdminLocks(Levels.LevelAdminLock2.GetValueOrDefault(levelId));
        padSteps.AdminLocks(Levels.LevelAdminLock3.GetValueOrDefault(levelId));
    }

    /// <summary>
    /// A missing time shows as 0, but a missing score or step count leaves nothing after the colon
    /// on its pad; the totals show 0 for each.
    /// </summary>
    private void ShowBestTries(BestTries best)
    {
        ShowBest(best.Score, best.Time ?? 0, best.Steps);
        SetStarsHidden(true);
        TestTotals.Show(best.Score ?? 0, SecondsText(best.Time ?? 0), best.Steps ?? 0);
    }

    /// <summary>
    /// The highest score and the lowest time and steps win. A saved time or step count of 0 means
    /// no result: with 0 saved and 14 steps now, the best is 14, not 0.
    /// </summary>
    private void ShowBestResults(GameManager game, UserLevelData? saved) => ShowBest(
        Math.Max(saved?.ScoreInt ?? 0, game.GetScore),
        saved?.TimeFloat is { } time and not 0 ? Math.Min(time, game.GetTime) : game.GetTime,
        saved?.StepsInt is { } steps and not 0 ? Math.Min(steps, game.GetSteps) : game.GetSteps);

    private void ShowBest(int? score, float time, int? steps)
    {
        Write(padScores.SetBestScoreText, "game_best", best => $"{best}: {score}");
        Write(padTime.SetBestScoreText, "game_best", best => $"{best}: {SecondsText(time)}");
        Write(padSteps.SetBestScoreText, "game_best", best => $"{best}: {steps}");
    }

    /// <summary>
    /// Without a saved result each difference is null and matches no pattern, so a first win shows
    /// no improvement.
    /// </summary>
    private void ShowImprovements(GameManager game, UserLevelData? saved)
    {
        if (game.GetScore - saved?.ScoreInt is > 0 and var points)
            Write(padScores.SetBetterText, "game_better", better => $"+{points} {better}");
        // Compares the seconds as shown, so a gain too small to change the figure on the pad is
        // not announced.
        if (saved?.TimeFloat is { } time && ShownTime.Seconds(time) - ShownTime.Seconds(game.GetTime) is > 0 and var seconds)
            Write(padTime.SetBetterText, "game_faster", faster => Count(faster, seconds));
        // Fewer steps are better, so the order is reversed: 15 saved and 12 now gives 3.
        if (saved?.StepsInt - game.GetSteps is > 0 and var steps)
            Write(padSteps.SetBetterText, "game_stepsbetter", fewer => Count(fewer, steps));
    }

    /// <summary>
    /// A level without targets falls back to 0, 1 and 0, so the pads still get thresholds. A target
    /// of 20 steps gives 25, 22 and 20 for one, two and three stars.
    /// </summary>
    private void ShowThresholds()
    {
        padScores.InitScores(StarThresholds.ForScore(currentLevel?.BestScore ?? 0));
        padTime.InitScores(StarThresholds.ForTime(currentLevel?.BestTime ?? 1));
        padSteps.InitScores(StarThresholds.ForSteps(currentLevel?.BestSteps ?? 0));
    }

    private void SetStarsHidden(bool areHidden)
    {
        foreach (var pad in Pads)
            pad.SetUnactiveStars(areHidden);
    }

    private void ShowStars(StarRating held)
    {
        // The held stars are drawn at once, so that the animation after the delay starts from
        // them.
        padScores.DrawSavedStars(held.scoreStars);
        padTime.DrawSavedStars(held.timeStars);
        padSteps.DrawSavedStars(held.stepsStars);
        // The rating field is read when the delay ends, while held is fixed now.
        After(Wait.Seconds(StarsDelay), () => StartRoutine(AnimateStars(rating, held)));
    }

    /// <summary>
    /// Each wait lasts until its pad is done, so the categories play one after the other. Bought
    /// stars come with nothing held and so count as new.
    /// </summary>
    private IEnumerator<Wait> AnimateStars(StarRating stars, StarRating held)
    {
        yield return Wait.For(padScores.StartStars(stars.scoreStars, held.scoreStars));
        yield return Wait.For(padTime.StartStars(stars.timeStars, held.timeStars));
        yield return Wait.For(padSteps.StartStars(stars.stepsStars, held.stepsStars));
    }
}
