/*
 * Keeps the list of pack versions, in which a null Archive marks the draft. DraftArchive zips what
 * DraftPacks and Levels hold, and PublishDraft passes that zip to Publish, which stores it and
 * opens the next draft. EmptyDraft and AddDraftPack clear and fill the draft's packs.
 */
using System.Data;
using System.Globalization;
using System.Text.Json;

namespace Tandor.Server;

/// <summary>Published versions are archives that never change; the one draft lives in the tables, to be edited.</summary>
internal static class PackVersions
{
    /// <summary>
    /// A decimal adds tenths exactly: 1.9 is followed by 2.0.
    /// </summary>
    private const decimal Step = 0.1m;

    /// <summary>
    /// Versions are stored and looked up as this text, and a decimal keeps its trailing zero, so
    /// 2.0 stays "2.0" when parsed and formatted again.
    /// </summary>
    public static string Format(decimal version) => version.ToString(CultureInfo.InvariantCulture);

    /// <summary>Oldest first, so the draft is the last.</summary>
    public static List<PackVersion> All(IDbConnection db) =>
    [
        .. db.Query<(string Version, bool IsPublished)>("SELECT Version, Archive IS NOT NULL FROM PackVersions ORDER BY Id")
            .Select(row => new PackVersion(decimal.Parse(row.Version, CultureInfo.InvariantCulture), row.IsPublished)),
    ];

    /// <summary>
    /// Takes the version from All rather than a number from a request, because the lookup is by
    /// text: 2 would not find "2.0".
    /// </summary>
    public static byte[] PublishedArchive(IDbConnection db, PackVersion version) => db.QuerySingle<byte[]>(
        "SELECT Archive FROM PackVersions WHERE Version = @version", new { version = Format(version.Version) });

    public static byte[] DraftArchive(IDbConnection db, decimal version, bool withUnpublished, string password)
    {
        // Ends both queries, so packs and levels are filtered and sorted alike. A published level
        // in an unpublished pack is left out along with its pack.
        const string Wanted = "(IsPublished OR @withUnpublished) ORDER BY SortNum";
        var packs = db.Query<Pack>($"SELECT * FROM DraftPacks WHERE {Wanted}", new { withUnpublished }).AsList();
        foreach (var pack in packs)
        {
            pack.PackVersion = version;
            pack.Levels = db.Query<Level>(
                $"SELECT {LevelTable.Columns} FROM Levels WHERE PlumoPackId = @PlumoPackId AND {Wanted}",
                new { pack.PlumoPackId, withUnpublished }).AsList();
        }

        string list = JsonSerializer.Serialize(packs, WireJson.Default.ListPack);
        return Archive.Build(db, list, packs.SelectMany(pack => pack.Levels), password);
    }

    /// <summary>
    /// Returns the version just published, or null if the table has no versions. Taking the last
    /// one as the draft relies on the order of All and on Publish inserting the new draft last.
    /// </summary>
    public static decimal? PublishDraft(IDbConnection db, string password)
    {
        if (All(db) is not [.., var draft])
            return null;

        Publish(db, draft.Version, DraftArchive(db, draft.Version, withUnpublished: false, password));
        return draft.Version;
    }

    /// <summary>The draft becomes the version after this one.</summary>
    public static void Publish(IDbConnection db, decimal version, byte[] archive) => db.Execute("""
        DELETE FROM PackVersions WHERE Archive IS NULL;
        INSERT INTO PackVersions (Version, Archive) VALUES (@published, @archive), (@draft, NULL);
        """, new { published = Format(version), archive, draft = Format(version + Step) });

    /// <summary>
    /// The order matters: pictures are found through Levels and DraftPacks, and levels through
    /// DraftPacks, so emptying a table too early would leave the others' rows behind.
    /// </summary>
    public static void EmptyDraft(IDbConnection db) => db.Execute("""
        DELETE FROM Pictures WHERE LevelId IN (SELECT LevelId FROM Levels JOIN DraftPacks USING (PlumoPackId));
        DELETE FROM Levels WHERE PlumoPackId IN (SELECT PlumoPackId FROM DraftPacks);
        DELETE FROM DraftPacks;
        """);

    /// <summary>
    /// The values must follow the column order of DraftPacks. A pack whose key is already there is
    /// skipped and the stored row stays; the pack's levels are not added here.
    /// </summary>
    public static void AddDraftPack(IDbConnection db, Pack pack) => db.Execute("""
        INSERT OR IGNORE INTO DraftPacks
        VALUES (@PlumoPackId, @PackId, @Name, @Reward, @SortNum, @IsPublished, @InProgress, @Difficulty, @StoryType, @DateCreated)
        """, pack);
}
