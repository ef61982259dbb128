using SQLite;

namespace Tandor.Game.Storage;

public sealed partial class DataService
{
    /// <summary>The last layout that kept figures and their actions in tables of their own.</summary>
    private const decimal FigureTablesVersion = 2.4m;

    private LocalSettings? Settings => database.All<LocalSettings>().FirstOrDefault();

    /// <summary>Brings an older layout to the given one and keeps the rows. Calls back whether it upgraded.</summary>
    public void UpdateDatabaseSchema(decimal version, Action<bool> callback) =>
        callback(Settings?.DbVersion < version && database.TryUpgrade(() =>
        {
            DropFigureTables();
            database.Rebuild<LocalSettings>();
            database.Rebuild<PlumoNews>();
            database.Rebuild<LoginModel>();
            database.Rebuild<FbTokenAccess>();
            database.Rebuild<DialogueСharacter>();
            database.Rebuild<PlumoPack>();
            database.Rebuild<PlumoLevel>();
            UpdateLocalSettings(null, version);
        }));

    /// <summary>Makes every table anew and empty.</summary>
    public void CreateDB() => InTransaction(() =>
    {
        DropFigureTables();
        database.Replace<DialogueСharacter>([]);
        database.Replace<FbTokenAccess>([]);
        database.Replace<LocalSettings>([]);
        database.Replace<LoginModel>([]);
        database.Replace<PlumoLevel>([]);
        database.Replace<PlumoNews>([]);
        database.Replace<PlumoPack>([]);
    });

    /// <summary>Stores the versions that are given.</summary>
    public void UpdateLocalSettings(decimal? packsVersion, decimal? dbVersion) => database.Write(db =>
    {
        var stored = Settings;
        var row = stored ?? new LocalSettings();
        row.PacksVersion = packsVersion ?? row.PacksVersion;
        row.DbVersion = dbVersion ?? row.DbVersion;
        return stored == null ? db.Insert(row) : db.Update(row);
    });

    public decimal? GetDbVersion()
    {
        decimal? version = Settings?.DbVersion;
        if (version == FigureTablesVersion && database.Read(DataBaseHelpers.TableExists<PlumoFigureAction>))
            DropFigureTables();
        return version;
    }

    /// <summary>0 when no version is stored.</summary>
    public decimal LocalPacksVersion() => database.All<LocalSettings>().Max(row => (decimal?)row.PacksVersion) ?? 0;

    public bool NeedUpdate(decimal packsVersion) =>
        database.All<LocalSettings>().TrueForAll(row => row.PacksVersion < packsVersion);

    /// <summary>
    /// Whether the packs are stored as given, each with its levels and no others: every column of every row, since play
    /// changes none of them. Other packs and their levels do not count.
    /// </summary>
    public bool HoldsAsGiven(IReadOnlyList<PlumoPack> packs)
    {
        var numbers = packs.Select(pack => (object)pack.PlumoPackId).ToArray();
        string marks = string.Join(", ", numbers.Select(_ => "?"));
        var (storedPacks, storedLevels) = database.Read(db => (
            db.Query<PlumoPack>($"SELECT * FROM PlumoPack WHERE PlumoPackId IN ({marks})", numbers),
            db.Query<PlumoLevel>($"SELECT * FROM PlumoLevel WHERE PlumoPackId IN ({marks})", numbers)));
        return AreSame(packs, storedPacks, pack => pack.PlumoPackId)
            && AreSame(packs.SelectMany(pack => pack.Levels), storedLevels, level => level.LevelId);
    }

    /// <summary>Replaces the shipped packs and their levels. What the player made or downloaded stays.</summary>
    /// <param name="progress">Told 40, 45 and so on to 75, on the calling thread.</param>
    public void UpdateLocalPacksVersion(IReadOnlyList<PlumoPack> packs, decimal version, Action<int>? progress = null)
    {
        var levels = packs.SelectMany(pack => pack.Levels).ToList();
        database.Write(db =>
        {
            progress?.Invoke(40);
            db.Execute(
                "DELETE FROM PlumoLevel WHERE PlumoPackId > 0 AND PlumoPackId <> ? " +
                "AND PlumoPackId NOT IN (SELECT PlumoPackId FROM PlumoPack WHERE IsMyPack)", PlumoPack.UserLevelsId);
            progress?.Invoke(45);
            db.Execute("DELETE FROM PlumoPack WHERE IsMyPack IS NOT 1");
            progress?.Invoke(50);

            // A level or pack that has since been taken into the game gives way to the shipped one.
            ClearLevels(levels.Select(level => level.LevelId));
            progress?.Invoke(55);
            foreach (var pack in packs)
                db.Delete(pack);
            progress?.Invoke(60);

            db.InsertAll(packs);
            progress?.Invoke(65);
            db.InsertAll(levels);
            progress?.Invoke(70);
            UpdateLocalSettings(version, null);
        });
        progress?.Invoke(75);
    }

    /// <summary>The same rows by key, none more or fewer, alike in every column that the table stores.</summary>
    private static bool AreSame<T>(IEnumerable<T> given, List<T> stored, Func<T, object> key) where T : notnull
    {
        var columns = new TableMapping(typeof(T)).Columns;
        var byKey = stored.ToDictionary(key);
        var rows = given.ToList();
        return rows.Count == stored.Count && rows.TrueForAll(row => byKey.TryGetValue(key(row), out var kept)
            && Array.TrueForAll(columns, column => Equals(column.GetValue(row), column.GetValue(kept))));
    }

    private void DropFigureTables() => database.Write(db =>
    {
        db.Execute("DROP TABLE IF EXISTS PlumoFigure");
        db.Execute("DROP TABLE IF EXISTS PlumoFigureAction");
    });
}
