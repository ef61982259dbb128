/*
 * Stores and serves JPEG pictures under level ids, taken from file names. Upload settles who may
 * send, has the picture encoded afresh, and then checks the id and the space in the same database
 * write that saves it. Download leaves its access rules to the query.
 */
namespace Tandor.Server;

internal sealed class PictureEndpoints(Database database, ServerOptions options)
{
    /// <summary>
    /// A picture goes where its level goes. Those of the packs' levels are the administrators' draft, which players get in the
    /// published archives; one that waits for its level is its uploader's.
    /// </summary>
    public Reply Download(Call call)
    {
        var wanted = new
        {
            levelId = LevelIdOf(call.Query.Text("name")),
            isAdmin = call.Visitor is { IsAdmin: true },
            playerId = call.Visitor?.Id,
        };
        var picture = database.Read(db => db.ExecuteScalar<byte[]>($"""
            SELECT Bytes FROM Pictures LEFT JOIN Levels USING (LevelId)
            WHERE LevelId = @levelId AND (@isAdmin OR Pictures.OwnerId = @playerId OR ({LevelTable.IsListed}))
            """, wanted));
        return new Reply(picture ?? throw Refuse.Missing("picture"), "image/jpeg");
    }

    public async Task<Reply> Upload(Call call)
    {
        bool isForPack = call.Query.Flag("admin");
        if (isForPack)
            call.Require(Access.Admin);
        else if (!call.Player.MayUpload(options))
            return Reply.EmailNotConfirmed;

        string name = LevelIdOf(call.Query.Text("imageName"));
        string levelId = isForPack ? name : LevelIds.ShareCode(name);
        byte[] jpeg = JpegPicture.Reencode(await call.FileBody());

        long? ownerId = isForPack ? null : call.Player.Id;
        return database.Write(db =>
        {
            // Only a pack level is ever saved again.
            bool isTaken = LevelTable.PackOf(db, levelId) is { } pack && (!isForPack || pack == Level.CommunityPack);
            // A pack upload has a null owner, which IS NOT tells apart from every player's, so an
            // id reserved by a player's picture is refused here too.
            if (isTaken || PictureTable.IsReservedByAnother(db, levelId, ownerId))
                return Reply.PictureNameTaken;

            if (ownerId is { } owner)
                StoredBytes.Require(db, owner, jpeg.Length);

            PictureTable.Save(db, levelId, ownerId, jpeg);
            PictureTable.DropOldUnused(db, ownerId);
            return Reply.Success;
        });
    }

    /// <summary>
    /// "abc.jpg" gives "abc", while "abc.JPG" is refused because the comparison is ordinal.
    /// </summary>
    private static string LevelIdOf(string fileName) => fileName.EndsWith(PictureTable.Extension, StringComparison.Ordinal)
        ? LevelIds.Plain(fileName[..^PictureTable.Extension.Length])
        : throw Refuse.Malformed("name");
}
