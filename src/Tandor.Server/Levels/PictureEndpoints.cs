namespace Tandor.Server;

internal sealed class PictureEndpoints(Database database, ServerOptions options)
{
    public Reply Download(Call call)
    {
        string levelId = LevelIdOf(call.Query.Text("name"));
        return new Reply(database.Read(db => PictureTable.Find(db, levelId)) ?? throw Refuse.Missing("picture"), "image/jpeg");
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
            if (isTaken || PictureTable.IsReservedByAnother(db, levelId, ownerId))
                return Reply.PictureNameTaken;

            if (ownerId is { } owner)
                StoredBytes.Require(db, owner, jpeg.Length);

            PictureTable.Save(db, levelId, ownerId, jpeg);
            PictureTable.DropOldUnused(db, ownerId);
            return Reply.Success;
        });
    }

    private static string LevelIdOf(string fileName) => fileName.EndsWith(PictureTable.Extension, StringComparison.Ordinal)
        ? LevelIds.Plain(fileName[..^PictureTable.Extension.Length])
        : throw Refuse.Malformed("name");
}
