/*
 * Answers questions about pack versions by loading the whole version list and picking from it in
 * memory. Download sends a published version's stored bytes as they are, but zips the draft anew
 * from the tables each time.
 */
namespace Tandor.Server;

/// <summary>The versions of the game's packs and their archives.</summary>
internal sealed class PackEndpoints(Database database, ServerOptions options)
{
    public Reply ListVersions(Call _) => Reply.Json(database.Read(PackVersions.All));

    public Reply LatestVersion(Call call)
    {
        bool withDraft = AsksAsAdmin(call);
        // The list runs oldest first, so the search from the end finds the draft for an
        // administrator and the newest published version for others.
        var latest = database.Read(PackVersions.All).FindLast(version => version.IsPublished || withDraft);
        return Reply.Text(PackVersions.Format(latest?.Version ?? 0));
    }

    /// <summary>
    /// Record equality compares both members, so the draft's number gives false. Decimals compare
    /// by value, so 2 matches 2.0.
    /// </summary>
    public Reply IsPublished(Call call) =>
        Reply.Flag(database.Read(PackVersions.All).Contains(new PackVersion(call.Query.Decimal("ver"), IsPublished: true)));

    /// <summary>Anyone may see the draft as players would get it; its unpublished levels are for administrators.</summary>
    public Reply Download(Call call)
    {
        bool withUnpublished = AsksAsAdmin(call);
        decimal wanted = call.Query.Decimal("version");
        return Reply.Zip(database.Read(db => PackVersions.All(db).Find(version => version.Version == wanted) switch
        {
            null => throw Refuse.Missing("version"),
            { IsPublished: true } published => PackVersions.PublishedArchive(db, published),
            var draft => PackVersions.DraftArchive(db, draft.Version, withUnpublished, options.PacksPassword),
        }));
    }

    /// <summary>
    /// Admin access is required only of a caller who sets isAdmin; leaving it out counts as false.
    /// </summary>
    private static bool AsksAsAdmin(Call call)
    {
        bool asAdmin = call.Query.OptionalFlag("isAdmin") ?? false;
        if (asAdmin)
            call.Require(Access.Admin);

        return asAdmin;
    }
}
