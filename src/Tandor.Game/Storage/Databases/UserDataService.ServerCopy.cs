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
        if (userDataDTO.Tips.DistinctBy(item => item.LevelId).Select(TipsRow).OfType<UserTips>().ToList() is { Count: > 0 } tips)
            SetUserTips(tips);
        if (userDataDTO.PackData.DistinctBy(item => item.PackId).Select(PackRow).OfType<UserPackData>().ToList() is
            { Count: > 0 } packs)
        {
            SetPackDatas(packs);
        }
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

    /// <summary>
    /// A flag that the copy says nothing of keeps what the device holds, and is not bought where the device holds no row; a row
    /// that says nothing of a level that the device does not know is none.
    /// </summary>
    private UserTips? TipsRow(UserTipsDTO tips)
    {
        var held = GetUserTips(tips.LevelId);
        bool isWhole = tips is { LevelHints: not null, LevelPassage: not null, LevelPassageScores: not null };
        bool isSilent = tips is { LevelHints: null, LevelPassage: null, LevelPassageScores: null };
        return held == null && isSilent ? null : new()
        {
            LevelId = tips.LevelId,
            LevelHints = tips.LevelHints ?? held?.LevelHints ?? false,
            LevelPassage = tips.LevelPassage ?? held?.LevelPassage ?? false,
            LevelPassageScores = tips.LevelPassageScores ?? held?.LevelPassageScores ?? false,
            IsSynced = isWhole || held is not { IsSynced: false },
        };
    }

    /// <inheritdoc cref="TipsRow"/>
    private UserPackData? PackRow(UserPackDataDTO pack) => pack.RewardPaid is { } isPaid
        ? new() { PackId = pack.PackId, RewardPaid = isPaid, IsSynced = true }
        : GetUserPackData(pack.PackId);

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
        TakeField(row, copy, keepsGoods);
        row.MyCoins = StoredNumber.Write(copy.MyCoinsSum ?? copy.MyCoins);
        row.MyCrystals = StoredNumber.Write(copy.MyCrystalsSum ?? copy.MyCrystals);
        row.UserReplays = copy.UserReplaysEnabled || keepsGoods && row.UserReplays;
        row.LanguageId = copy.LanguageId;
        row.TimeSpanLastSync = copy.TimeSpanLastSync;
        row.IsSynced = row.IsDownloaded = true;
    }

    /// <summary>
    /// The cells are a sum, taken as it stands as the coins are; the bought field stays once it is here. A copy that holds only
    /// the larger of the two makes the field at least that large.
    /// </summary>
    private static void TakeField(UserData row, UserDataDTO copy, bool keepsGoods)
    {
        if (copy is { MyEditorFieldEarned: { } earned, MyEditorFieldBought: { } bought })
        {
            row.EditorField = earned;
            row.EditorFieldBought = keepsGoods ? Math.Max(row.EditorFieldBought, bought) : bought;
        }
        else
        {
            row.EditorField = keepsGoods ? Math.Max(row.ShownEditorField, copy.MyEditorField) : copy.MyEditorField;
            row.EditorFieldBought = keepsGoods ? row.EditorFieldBought : 0;
        }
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
            row.EditorFieldBought = Math.Max(row.EditorFieldBought, interim.EditorFieldBought);
            row.UserReplays |= interim.UserReplays;
        });
        foreach (var figure in figures.ExceptBy(GetMyFigures().Select(Identity), Identity))
            SetUserFigures(figure.FigureType, figure.FigureSpecialType, figure.Count);

        if (Purse() != before)
            UserPurseSetUnsynced();

        (int, int, int?, bool?, int) Purse() => (
            Balance(Profile?.MyCoins), Balance(Profile?.MyCrystals), Profile?.ShownEditorField, Profile?.UserReplays,
            GetMyFigures().Count);
    }
}
