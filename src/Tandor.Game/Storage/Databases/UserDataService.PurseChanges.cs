namespace Tandor.Game.Storage;

// The server adds up what each count of purse and field changes holds, not the totals that the devices hold. Each run of the
// game counts under an id of its own, and so does each emptied database within a run: the data folder may have been copied to
// another machine or restored from a backup, or a logout and a login may have begun the count again, and two histories under
// one id would have the server skip the changes of one and subtract the sums of the other.
public sealed partial class UserDataService
{
    private static readonly PerRun<string> RunCount = new(NewCount);

    private static string NewCount() => Guid.NewGuid().ToString("N");

    /// <summary>Null until a balance or the field changes.</summary>
    public PurseChangesDTO? GetPurseChanges() => Profile is { PurseDevice: { } device } row
        ? new PurseChangesDTO(device, row.PurseStep, row.CoinsChange, row.CrystalsChange, row.FieldChange, row.PurseGoods)
        : null;

    /// <summary>The counts of earlier runs that wait for the server, which takes each as it stands.</summary>
    public List<PurseChangesDTO> GetEarlierPurseChanges() =>
        database.All<UserPurseCount>().ConvertAll(count =>
            new PurseChangesDTO(count.Device, count.Step, count.Coins, count.Crystals, count.Field, count.Goods));

    /// <summary>The server holds the count up to this step.</summary>
    public void PurseChangesTaken(PurseChangesDTO changes) => database.Write(db =>
    {
        if (Profile is { } row && row.PurseDevice == changes.Device)
        {
            ChangeProfile(profile =>
            {
                profile.PurseSentStep = Math.Max(profile.PurseSentStep, changes.Step);
                profile.PurseGoods = GoodsAfter(profile.PurseGoods, profile.PurseSentStep);
            });
        }
        else if (db.Find<UserPurseCount>(changes.Device) is { } count && count.Step <= changes.Step)
            db.Delete(count);
    });

    /// <summary>
    /// For a new account, which holds nothing yet but the start field: its purse and the cells added to the field become this
    /// run's whole count, which holds the coins of every star and reward paid here too.
    /// </summary>
    public void CountWholePurse() => InTransaction(() =>
    {
        database.Write(db =>
        {
            db.Execute("UPDATE UserLevelData SET ArePaidHere = 0");
            db.Execute("UPDATE UserPackData SET CoinsPaidHere = 0, CellsPaidHere = 0");
        });
        ChangeProfile(row =>
        {
            database.Replace<UserPurseCount>([]);
            (row.PurseDevice, row.PurseStep, row.PurseSentStep) = (null, 0, 0);
            (row.CoinsChange, row.CrystalsChange, row.FieldChange, row.PurseGoods) = (0, 0, 0, null);
            int field = (row.EditorField ?? UserData.StartEditorField) - UserData.StartEditorField;
            CountPurseChange(row, Balance(row.MyCoins), Balance(row.MyCrystals), field);
        });
    });

    /// <summary>Every change of a balance or of the field is counted where it is written.</summary>
    private void CountPurseChange(UserData row, int coins, int crystals, int field = 0)
    {
        if (coins == 0 && crystals == 0 && field == 0)
            return;

        if (row.PurseDevice != RunCount.Value)
            BeginRunCount(row);
        row.PurseStep++;
        row.CoinsChange += coins;
        row.CrystalsChange += crystals;
        row.FieldChange += field;
    }

    /// <summary>The earlier run's count is closed, and what the server has not confirmed of it is kept to be sent as it is.</summary>
    private void BeginRunCount(UserData row)
    {
        if (row.PurseDevice == null)
            RunCount.Value = NewCount();

        if (row.PurseDevice is { } earlier && row.PurseSentStep < row.PurseStep)
        {
            database.Write(db => db.InsertOrReplace(new UserPurseCount
            {
                Device = earlier,
                Step = row.PurseStep,
                Coins = row.CoinsChange,
                Crystals = row.CrystalsChange,
                Field = row.FieldChange,
                Goods = row.PurseGoods,
            }));
        }

        (row.PurseDevice, row.PurseStep, row.PurseSentStep) = (RunCount.Value, 0, 0);
        (row.CoinsChange, row.CrystalsChange, row.FieldChange, row.PurseGoods) = (0, 0, 0, null);
    }

    /// <summary>
    /// Names a good held once with the change of the count that paid it, which must be the last one, so that the account takes
    /// the good with its price and gives the price back if it holds the good already. Only the account's own purse names
    /// goods: one bought before its copy came down was not paid for in its count.
    /// </summary>
    public void CountGood(string kind, string value, int price, bool inCrystals)
    {
        if (Profile is not { IsDownloaded: true, PurseDevice: not null } || price <= 0)
            return;

        string line = string.Join('\t', NumberText.Write(Profile.PurseStep), inCrystals ? "crystals" : "coins", NumberText.Write(price), kind, value);
        ChangeProfile(row => row.PurseGoods = row.PurseGoods is { Length: > 0 } goods ? goods + "\n" + line : line);
    }

    /// <summary>The goods of steps that the server has not confirmed.</summary>
    private static string? GoodsAfter(string? goods, int sentStep) => string.Join('\n', (goods ?? "").Split('\n')
        .Where(line => line.Split('\t') is [var step, ..] && NumberText.TryReadInt(step) > sentStep)) is { Length: > 0 } left
        ? left
        : null;
}
