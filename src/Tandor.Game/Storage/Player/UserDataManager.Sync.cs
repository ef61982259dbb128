namespace Tandor.Game.Storage;

public sealed partial class UserDataManager
{
    public static void SetTimeSpanLastSync(string? timeSpanLastSync) => Loaded.userDb.SetTimeSpanLastSync(timeSpanLastSync);

    private void StartSync()
    {
        // PENDING: the sync check and the marker check.
    }
}
