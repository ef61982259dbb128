namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    private const int SecondsToFirstAd = 1200;
    private const int SecondsBetweenAds = 600;

    private bool _isFirstStartForAds;
    private bool _isAdsDisabled;

    public static bool IsAdsDisabled => Loaded._isAdsDisabled;

    /// <summary>Counts play toward the next advertisement and returns the total.</summary>
    public static int AddGamePlayedSeconds(int seconds) =>
        !IsAdsDisabled && Loaded.TryChange(db => db.AddGamePlayedSeconds(seconds)) ? Loaded.userDb.GetGamePlayedSeconds() : 0;

    /// <summary>A new player is left in peace for twice as long.</summary>
    public static bool NeedShowAds()
    {
        int due = Loaded._isFirstStartForAds ? SecondsToFirstAd : SecondsBetweenAds;
        if (IsAdsDisabled || Loaded.userDb.GetGamePlayedSeconds() < due)
            return false;

        Loaded._isFirstStartForAds = false;
        return true;
    }

    public static void ResetGamePlayedSeconds()
    {
        if (!IsAdsDisabled)
            Loaded.TryChange(db => db.ResetGamePlayedSeconds());
    }
}
