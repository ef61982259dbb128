using System.Data;
using System.Globalization;
using System.Text.Json;
using ICSharpCode.SharpZipLib;
using Microsoft.Extensions.Logging;

namespace Tandor.Server;

/// <summary>Fills a new server from the assets: the shipped packs, some community levels and a welcome.</summary>
internal sealed class FirstStart(Database database, ServerOptions options)
{
    public static Database OpenDatabase(ServerOptions options)
    {
        var database = OpenTables(options);
        try
        {
            ReadShipped(database, options)();
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Opens the database with all its tables, which is as far as a damaged file gets.</summary>
    public static Database OpenTables(ServerOptions options)
    {
        var database = new Database(options.DataFolder, options.LockWait);
        try
        {
            database.CreateTables();
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads which shipped packs, levels and news there are, and returns what adds those that this database has not had
    /// yet. The files are read at once, so the import takes what the server was started with.
    /// </summary>
    public static Action ReadShipped(Database database, ServerOptions options)
    {
        var start = new FirstStart(database, options);
        Action[] imports =
        [
            start.ImportOnce("packs", "update.txt", start.ImportPacks, text => PackVersions.Format(VersionIn(text))),
            start.ImportOnce("levels", "Server/levels.json", start.ImportLevels, StarterLevels.Edition),
            start.ImportOnce("news", "Server/news.json", start.ImportNews),
        ];
        return () => Array.ForEach(imports, import => import());
    }

    private static decimal VersionIn(string text) => decimal.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture);

    /// <summary>What is missing or damaged is tried again at the next start; the server runs without it meanwhile.</summary>
    /// <param name="edition">Names the file's edition, where each is to be imported. It goes into SQL as it is.</param>
    private Action ImportOnce(string name, string file, Action<IDbConnection, string> import, Func<string, string>? edition = null)
    {
        string path = Asset(file);
        if (!File.Exists(path))
            return () => { };

        try
        {
            string text = File.ReadAllText(path);
            string key = edition == null ? name : $"{name} {edition(text)}";
            return () => Guarded(() => database.Write(db =>
            {
                if (Database.Run(db, $"INSERT OR IGNORE INTO Imports VALUES ('{key}'); SELECT changes()") > 0)
                    import(db, text);
            }));
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            options.Log.LogError(e, "The shipped {Name} could not be read", name);
            return () => { };
        }

        void Guarded(Action importing)
        {
            try
            {
                importing();
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                options.Log.LogError(e, "The shipped {Name} could not be read", name);
            }
        }
    }

    private static bool IsUnreadable(Exception e) => e is IOException or JsonException or FormatException or SharpZipBaseException;

    /// <summary>
    /// Shipped packs that are newer than the published ones are published in their turn. They replace the draft too, unless an
    /// administrator may have worked on it: then it only gains the packs and levels that it lacks.
    /// </summary>
    private void ImportPacks(IDbConnection db, string versionText)
    {
        decimal version = VersionIn(versionText);
        if (PackVersions.All(db).Exists(known => known.IsPublished && known.Version >= version))
            return;

        string archive = Asset($"p_{PackVersions.Format(version)}.dat");
        var packs = JsonSerializer.Deserialize(Archive.ReadList(archive, options.PacksPassword), WireJson.Default.ListPack);
        bool keepsDraft = AccountTable.HasAdmin(db) && PackVersions.All(db).Count > 0;
        if (!keepsDraft)
            PackVersions.EmptyDraft(db);

        foreach (var pack in packs ?? [])
        {
            PackVersions.AddDraftPack(db, pack);
            foreach (var level in pack.Levels)
                AddLevel(db, level with { PlumoPackId = pack.PlumoPackId }, "Sprites/Levels");
        }

        PackVersions.Publish(db, version, keepsDraft
            ? File.ReadAllBytes(archive)
            : PackVersions.DraftArchive(db, version, withUnpublished: false, options.PacksPassword));
    }

    /// <summary>Last one first, so that the lists show them in the order of the file.</summary>
    private void ImportLevels(IDbConnection db, string json)
    {
        bool hasAdmin = AccountTable.HasAdmin(db);
        foreach (var shipped in Enumerable.Reverse(JsonSerializer.Deserialize(json, WireJson.Default.ListLevel) ?? []))
        {
            var level = shipped with { PlumoPackId = Level.CommunityPack, IsPublished = true };
            if (LevelTable.TryAdd(db, level, ownerId: null) || StarterLevels.TryRenew(db, level, hasAdmin))
            {
                AddPicture(db, level.LevelId, "Server");
                StarterLevels.Remember(db, level.LevelId);
            }
        }
    }

    private void ImportNews(IDbConnection db, string json)
    {
        foreach (var item in JsonSerializer.Deserialize(json, WireJson.Default.ListNewsItem) ?? [])
            NewsEndpoints.Add(db, item, options.Clock);
    }

    private void AddLevel(IDbConnection db, Level level, string picturesFolder)
    {
        if (LevelTable.TryAdd(db, level, ownerId: null))
            AddPicture(db, level.LevelId, picturesFolder);
    }

    private void AddPicture(IDbConnection db, string levelId, string picturesFolder)
    {
        string picture = Asset($"{picturesFolder}/{levelId}{PictureTable.Extension}");
        if (File.Exists(picture))
            PictureTable.Save(db, levelId, ownerId: null, File.ReadAllBytes(picture));
    }

    private string Asset(string file) => Path.Combine(options.AssetsFolder, file);
}
