using System.Data;
using System.Globalization;
using System.Text.Json;

namespace Tandor.Server;

/// <summary>The levels that players make.</summary>
internal sealed class CommunityEndpoints(Database database, ServerOptions options, HeavyBuilds builds)
{
    /// <summary>Top rated, popular and newest, by list type from 1. Each follows an index, so no page is ever sorted.</summary>
    private static readonly string[] ListOrders = ["UpRating - DownRating DESC, Id DESC", "Views DESC, Id DESC", "Id DESC"];

    /// <summary>
    /// The same for every caller, since it shows only the levels that everyone may see, and kept until the levels on the page,
    /// their order or what they show change.
    /// </summary>
    public Task<Reply> List(Call call)
    {
        int type = call.Query.Int("type", 1, ListOrders.Length);
        var page = new { start = call.Query.Int("from", min: 0), count = call.Query.Int("count", 0, Limits.PageSize) };
        string Page(string columns) => $"""
            SELECT {columns} FROM Levels
            WHERE {LevelTable.IsListed} ORDER BY {ListOrders[type - 1]} LIMIT @count OFFSET @start
            """;
        string rows = Page(LevelTable.PreviewColumns);
        return builds.Build(
            $"list {type} {page.start} {page.count}",
            db => LevelChanges.OfPage(db, Page("Id"), page),
            db => db.ExecuteScalar<long>($"SELECT {LevelTable.PreviewBytes} FROM ({rows})", page),
            db => Reply.JsonArray(db.Query<Level>(rows, page), Limits.PageReplyBytes) with { IsShared = true, IsReadByAll = true },
            call.Aborted);
    }

    /// <summary>
    /// The pack must match, or a typed share code could make the game replace one of its pack levels. An unpublished level,
    /// with its solutions, is for administrators and its author; to anyone else it does not exist. Only a published level,
    /// which everyone gets alike, is kept for the next caller.
    /// </summary>
    public Task<Reply> Download(Call call)
    {
        var wanted = new
        {
            levelId = call.Query.Text("levelId"),
            packId = call.Query.Int("packId"),
            isAdmin = call.Visitor is { IsAdmin: true },
            playerId = call.Visitor?.Id,
        };
        const string Found = "LevelId = @levelId AND PlumoPackId = @packId AND (IsPublished OR @isAdmin OR OwnerId = @playerId)";
        return builds.Build(
            $"level {wanted.packId} {wanted.levelId}",
            db => LevelChanges.OfLevel(db, wanted.levelId, wanted.packId),
            db => db.ExecuteScalar<long>($"SELECT {LevelTable.PreviewBytes} + total(octet_length(FiguresJSON)) FROM Levels WHERE {Found}", wanted),
            db => db.QuerySingleOrDefault<Level>($"SELECT {LevelTable.Columns} FROM Levels WHERE {Found}", wanted) switch
            {
                null => throw Refuse.MissingLevel(),
                { IsPublished: true } level => Reply.Json(level) with { IsShared = true },
                var level => Reply.Json(level),
            },
            call.Aborted);
    }

    public Reply Upload(Call call)
    {
        var author = call.Player;
        if (!author.MayUpload(options))
            throw Refuse.Forbidden("EmailNotConfirmed");

        var level = LevelReader.Read(call.JsonBody());
        level = level with
        {
            LevelId = LevelIds.ShareCode(level.LevelId),
            PlumoPackId = Level.CommunityPack,
            IsPublished = true,
            Name = PublicName.Clean(level.Name ?? "", "Name"),
            Author = PublicName.Clean(author.NickName, "NickName"),
        };
        LevelTable.RequireFetchable(level, call.BodyLength);
        return database.Write(db =>
        {
            if (CountOf(db, author) >= Limits.LevelsPerPlayer)
                throw Refuse.Forbidden("too many levels");

            StoredBytes.Require(db, author.Id, StoredBytes.Of(level));

            return !PictureTable.IsReservedByAnother(db, level.LevelId, author.Id) && LevelTable.TryAdd(db, level, author.Id)
                ? Reply.Success
                : Reply.LevelExists;
        });
    }

    public Reply CountOwn(Call call) =>
        Reply.Text(database.Read(db => CountOf(db, call.Player)).ToString(CultureInfo.InvariantCulture));

    public Reply DownloadOwn(Call call) => Reply.Zip(database.Read(db =>
    {
        var levels = db.Query<Level>(
            $"SELECT {LevelTable.Columns} FROM Levels WHERE OwnerId = @Id ORDER BY Id", new { call.Player.Id }).AsList();
        return Archive.Build(db, JsonSerializer.Serialize(levels, WireJson.Default.ListLevel), levels, options.MyLevelsPassword);
    }));

    /// <summary>
    /// Not only the author: the game offers stars for sale to anyone who wins a community level without them. A game that names
    /// its purchase hears "Held" when the account paid for the level's stars in another purchase already, on another device
    /// while the two were apart, and gives that price back; asked again for the same purchase, the server says "Success" again.
    /// </summary>
    public Reply EnableStars(Call call)
    {
        string levelId = call.Query.Text("id");
        string purchase = call.Query.OptionalText("buy", ProgressEndpoints.PurchaseLength);
        string sql = $"UPDATE Levels SET IsLevelHasStars = 1 WHERE LevelId = @levelId AND {LevelTable.IsListed}";
        if (purchase == "")
            return LevelTable.Update(database, sql, new { levelId });

        return database.Write(db =>
        {
            if (db.Execute(sql, new { levelId }) == 0)
                throw Refuse.MissingLevel();
            return ProgressEndpoints.TakeStars(db, call.Player.Id, levelId, purchase) ? Reply.Success : Reply.Text("Held");
        });
    }

    private static int CountOf(IDbConnection db, Caller author) =>
        db.ExecuteScalar<int>("SELECT count(*) FROM Levels WHERE OwnerId = @Id", new { author.Id });
}
