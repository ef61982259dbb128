namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    /// <summary>
    /// Takes over the server's copy, all or nothing. A list with items replaces its table and an empty one leaves it alone.
    /// Replays, own levels, the recently played list and the device's settings stay. Once the account's goods are here, what
    /// is bought only grows: the copy's figures join them, and the larger field and the replays feature stay, whoever had them.
    /// </summary>
    public void SetMyData(UserDataDTO userDataDTO) => InTransaction(() =>
    {
        bool keepsGoods = Profile is { IsDownloaded: true };
        if (userDataDTO.LevelDatas is { Count: > 0 } results)
            SaveUserLevelData(results.DistinctBy(item => item.LevelId).Select(ToRow));
        if (userDataDTO.Tips is { Count: > 0 } tips)
            SetUserTips(tips.DistinctBy(item => item.LevelId).Select(ToRow));
        if (userDataDTO.PackData is { Count: > 0 } packs)
            SetPackDatas(packs.DistinctBy(item => item.PackId).Select(ToRow));
        if (!string.IsNullOrEmpty(userDataDTO.MyFigures))
        {
            var copied = ReadOwnedFigures(userDataDTO.MyFigures);
            SetUserFigures(keepsGoods ? OwnedFigures.Union(GetMyFigures(), copied) : copied);
        }

        ChangeProfile(row => TakeProfile(row, userDataDTO, keepsGoods));
    });

    /// <summary>
    /// As <see cref="SetMyData"/>, but what was earned and bought while the account's first copy was awaited stays, on top of it.
    /// </summary>
    public void TakeOver(UserDataDTO copy) => InTransaction(() =>
    {
        var interim = Profile is { IsDownloaded: false } profile ? profile : null;
        var interimFigures = GetMyFigures();
        SetMyData(copy);
        if (interim != null)
            AddInterimPurse(interim, interimFigures);
    });

    public void SaveUserLevelData(IEnumerable<UserLevelData> userLevelData) => database.Replace(userLevelData);

    public void SetUserTips(IEnumerable<UserTips> userTips) => database.Replace(userTips);

    public void SetPackDatas(IEnumerable<UserPackData> userPackDatas) => database.Replace(userPackDatas);

    public void SetUserFigures(IEnumerable<UserFigures> userFigures) => database.Replace(userFigures);

    private static UserLevelData ToRow(UserLevelDataDTO result) => new()
    {
        LevelId = result.LevelId!,
        Score = StoredNumber.Write(result.Score),
        Time = StoredNumber.Write(result.Time),
        Steps = StoredNumber.Write(result.Steps),
        ScoreStars = StoredNumber.Write(result.ScoreStars),
        TimeStars = StoredNumber.Write(result.TimeStars),
        StepsStars = StoredNumber.Write(result.StepsStars),
        IsSynced = true,
    };

    private static UserTips ToRow(UserTipsDTO tips) => new()
    {
        LevelId = tips.LevelId!,
        LevelHints = tips.LevelHints,
        LevelPassage = tips.LevelPassage,
        LevelPassageScores = tips.LevelPassageScores,
        IsSynced = true,
    };

    private static UserPackData ToRow(UserPackDataDTO pack) =>
        new() { PackId = pack.PackId!, RewardPaid = pack.RewardPaid, IsSynced = true };

    private static IEnumerable<UserFigures> ReadOwnedFigures(string text) => ModelHelpers.MyFiguresParse(text)
        .Select(figure => new UserFigures
        {
            FigureType = figure.FigureType,
            FigureSpecialType = figure.FigureSpecialType == ModelHelpers.NoVariant ? null : figure.FigureSpecialType,
            Count = figure.Count == ModelHelpers.NoCount ? null : figure.Count,
        })
        .DistinctBy(Identity);

    private static (int, int?) Identity(UserFigures figure) => (figure.FigureType, figure.FigureSpecialType);

    private static void TakeProfile(UserData row, UserDataDTO copy, bool keepsGoods)
    {
        row.EditorField = keepsGoods ? Math.Max(row.EditorField ?? 0, copy.MyEditorField) : copy.MyEditorField;
        row.MyCoins = StoredNumber.Write(copy.MyCoinsSum ?? copy.MyCoins);
        row.MyCrystals = StoredNumber.Write(copy.MyCrystalsSum ?? copy.MyCrystals);
        row.UserReplays = copy.UserReplaysEnabled || keepsGoods && row.UserReplays;
        row.LanguageId = copy.LanguageId;
        row.TimeSpanLastSync = copy.TimeSpanLastSync;
        row.IsSynced = row.IsDownloaded = true;
    }

    /// <summary>
    /// The interim purse began as the start data, so whatever differs from those is the player's doing. It is added to the
    /// account's sum as the server adds it, below nothing or not.
    /// </summary>
    private void AddInterimPurse(UserData interim, List<UserFigures> figures)
    {
        var before = Purse();
        ChangeProfile(row =>
        {
            row.MyCoins = StoredNumber.Write(Balance(row.MyCoins) + Balance(interim.MyCoins) - UserData.StartCoins);
            row.MyCrystals = StoredNumber.Write(Balance(row.MyCrystals) + Balance(interim.MyCrystals));
            row.EditorField = Math.Max(row.EditorField ?? 0, interim.EditorField ?? 0);
            row.UserReplays |= interim.UserReplays;
        });
        foreach (var figure in figures.ExceptBy(GetMyFigures().Select(Identity), Identity))
            SetUserFigures(figure.FigureType, figure.FigureSpecialType, figure.Count);

        if (Purse() != before)
            UserPurseSetUnsynced();

        (int, int, int?, bool?, int) Purse() => (
            Balance(Profile?.MyCoins), Balance(Profile?.MyCrystals), Profile?.EditorField, Profile?.UserReplays,
            GetMyFigures().Count);
    }
}
