namespace Tandor.Server;

internal sealed class PlayerPackEndpoints(Database database, TimeProvider clock)
{
    /// <summary>The game keeps these in one table with its own packs, so their numbers begin far above those.</summary>
    private const int FirstNumber = 100_001;

    /// <summary>Named by its number, because the game stores no second pack of the same name.</summary>
    public Reply Add(Call call) => database.Write(db =>
    {
        var owner = new { call.Player.Id };
        if (db.ExecuteScalar<int>("SELECT count(*) FROM PlayerPacks WHERE OwnerId = @Id", owner) >= Limits.PacksPerPlayer)
            throw Refuse.Forbidden("too many packs");

        int number = db.ExecuteScalar<int?>("SELECT max(PlumoPackId) + 1 FROM PlayerPacks") ?? FirstNumber;
        db.Execute("INSERT INTO PlayerPacks VALUES (@number, @Id, @packId, @name, @created)", new
        {
            number,
            owner.Id,
            packId = Guid.NewGuid().ToString(),
            name = $"Pack {number - FirstNumber + 1}",
            created = Timestamp.Of(clock.GetUtcNow()),
        });
        return Reply.Text($"\"id_{number}\"");
    });

    public Reply Read(Call call) => Reply.Json(database.Read(db => db.QuerySingleOrDefault<Pack>(
        "SELECT *, '' AS Reward, 1 AS StoryType FROM PlayerPacks WHERE PlumoPackId = @number AND OwnerId = @Id",
        new { number = call.Query.Int("id"), call.Player.Id })) ?? throw Refuse.Missing("pack"));
}
