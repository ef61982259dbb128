namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    /// <summary>Whether the player has done anything here that emptying the database would lose.</summary>
    public bool HoldsProgress() =>
        database.All<UserLevelData>().Count > 0
        || database.All<UserTips>().Count > 0
        || database.All<UserPackData>().Count > 0
        || database.All<UserLevel>().Count > 0
        || Profile is { } profile && (Balance(profile.MyCoins) != UserData.StartCoins || Balance(profile.MyCrystals) != 0);
}
