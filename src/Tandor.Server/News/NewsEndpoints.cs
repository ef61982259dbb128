using System.Data;

namespace Tandor.Server;

internal sealed class NewsEndpoints(Database database)
{
    public static void Add(IDbConnection db, NewsItem item, TimeProvider clock) => db.Execute("""
        INSERT INTO News (Title, TitleRU, Description, DescriptionRU, DateCreated)
        VALUES (@Title, @TitleRU, @Description, @DescriptionRU, @now)
        """, new { item.Title, item.TitleRU, item.Description, item.DescriptionRU, now = Timestamp.Of(clock.GetUtcNow()) });

    /// <summary>The server and the game are released together, under one version for every platform.</summary>
    public static Reply LastGameVersion(Call _) =>
        Reply.Json(new GameVersion(typeof(GameVersion).Assembly.GetName().Version!.ToString(fieldCount: 3)));

    /// <summary>All news above the given id: the game deletes those that the reply leaves out.</summary>
    public Reply List(Call call) => Reply.Json(database.Read(db => db.Query<NewsItem>(
        "SELECT * FROM News WHERE PlumoNewsId > @id ORDER BY PlumoNewsId", new { id = call.Query.Int("id") }).AsList()));
}
