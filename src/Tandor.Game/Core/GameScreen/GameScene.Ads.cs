/*
 * Counts focused frames while the screen runs and hands them over as seconds, once a minute and
 * again on quitting or leaving. The same account decides whether a video is due when a level ends
 * or is reloaded. The hero is paused before the video starts and released by its result handler,
 * which also starts the account afresh.
 */
namespace Tandor.Game.Core;

// Time played on this screen goes to the account that decides when an advertisement is due.
public sealed partial class GameScene
{
    private const int SecondsPerMinute = 60;

    private int inGameTicks;
    private float inLevelTimer;

    public void LevelEnded() => ShowAdIfDue();

    public void HandleShowResult(AdResult result)
    {
        if (result == AdResult.Failed)
            Log.Error("The ad failed to be shown.");
        else if (result == AdResult.Skipped)
            Log.Debug("The ad was skipped before reaching the end.");
        else
            Log.Debug("The ad was successfully shown.");

        // Done for every result, a failed one too, or the hero would stay paused.
        UserDataManager.ResetGamePlayedSeconds();
        GameManager.instance?.SetPlumoPaused(false);
    }

    protected override void OnQuit() => BankPlayedTime();

    protected override void OnDestroy() => BankPlayedTime();

    private void ShowAdIfDue()
    {
        if (!UserDataManager.NeedShowAds())
            return;

        GameManager.instance?.SetPlumoPaused(true);
        Platform.VideoAds.Show("video", HandleShowResult);
    }

    private void CountPlayedTime()
    {
        if (!Run.Current.HasFocus)
            return;

        inLevelTimer += Time.Delta;
        if (++inGameTicks < SecondsPerMinute * Time.TicksPerSecond)
            return;

        BankPlayedTime();
        Log.Debug("------------ Saved inGameSeconds");
    }

    private void BankPlayedTime()
    {
        // Less than a second is dropped. Zeroing the count afterwards keeps time from being added
        // twice when quitting also destroys the scene.
        if (inGameTicks >= Time.TicksPerSecond)
            UserDataManager.AddGamePlayedSeconds(inGameTicks / Time.TicksPerSecond);
        inGameTicks = 0;
    }
}
