using System.Data;

namespace Tandor.Server;

/// <summary>A player's own data. No request names a player: it is always the session's.</summary>
internal sealed partial class ProgressEndpoints(Database database)
{
    public Reply CheckMarker(Call call)
    {
        string marker = call.Query.OptionalText("marker", Limits.NameLength);
        return database.Write(db =>
        {
            if (marker != SyncMarker.Current(db, call.Player))
                return Reply.Text("NotSynced");

            SyncMarker.CatchUp(db, call.Player);
            return Reply.Text("Synced");
        });
    }

    /// <summary>
    /// The reply may be lost on the way, so the session catches up only when its game shows the copy's marker. The purse comes
    /// as it is shown, which older games read, and as the sum of its changes, from which a game goes on counting as the server
    /// does.
    /// </summary>
    public Reply Download(Call call) => Reply.Json(database.Read(db =>
    {
        var player = new { call.Player.Id };
        var copy = db.QuerySingle<PlayerCopy>(
            $"""
            SELECT {PurseChanges.Shown("MyCrystals")} AS MyCrystals, {PurseChanges.Shown("MyCoins")} AS MyCoins,
                {PurseChanges.Sum("MyCrystals")} AS MyCrystalsSum, {PurseChanges.Sum("MyCoins")} AS MyCoinsSum,
                max(MyEditorField, MyEditorFieldBought) AS MyEditorField, MyEditorField AS MyEditorFieldEarned,
                MyEditorFieldBought, MyFigures, UserReplaysEnabled, LanguageId
            FROM Players WHERE Id = @Id
            """,
            player);
        copy.LevelDatas = db.Query<PlayerCopy.LevelResult>("""
            SELECT LevelId, coalesce(PackId, CAST(PlumoPackId AS TEXT), '') AS PackId,
                Score, Time, Steps, ScoreStars, TimeStars, StepsStars
            FROM Results LEFT JOIN Levels USING (LevelId) LEFT JOIN DraftPacks USING (PlumoPackId)
            WHERE PlayerId = @Id
            """, player).AsList();
        copy.Tips = db.Query<PlayerCopy.LevelTips>("SELECT * FROM Tips WHERE PlayerId = @Id", player).AsList();
        copy.PackData = db.Query<PlayerCopy.PassedPack>("SELECT * FROM PassedPacks WHERE PlayerId = @Id", player).AsList();
        copy.TimeSpanLastSync = SyncMarker.Current(db, call.Player);
        return copy;
    }));

    public Reply DeleteResult(Call call) =>
        Change(call, "DELETE FROM Results WHERE PlayerId = @Id AND LevelId = @levelId", new { levelId = call.Query.Text("id") });

    public Reply DeletePack(Call call)
    {
        string change = call.Query.Flag("deleteOnlyWinnings")
            ? "UPDATE PassedPacks SET RewardPaid = 0"
            : "DELETE FROM PassedPacks";
        return Change(call, change + " WHERE PlayerId = @Id AND PackId = @packId", new { packId = call.Query.Text("id") });
    }

    private Reply Change(Call call, string sql, object values) => Change(call, _ => { }, sql, values);

    /// <summary>Runs the check in the same transaction as the change, so that no other write comes between them.</summary>
    private Reply Change(Call call, Action<IDbConnection> check, string sql, object values) => database.Write(db =>
    {
        check(db);
        db.Execute(sql, OfPlayer(call, values));
        return Accept(db, call);
    });

    private static Reply Accept(IDbConnection db, Call call) => Reply.Text("Success_" + SyncMarker.Advance(db, call.Player));

    private static DynamicParameters OfPlayer(Call call, object values)
    {
        var parameters = new DynamicParameters(values);
        parameters.Add("Id", call.Player.Id);
        return parameters;
    }
}
