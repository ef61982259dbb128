/*
 * Records views and votes on listed levels and reports the totals as the caller sees them. View
 * and Vote each write a row of their own and adjust the level's totals in the same database write,
 * so rows and totals must change together. Each method goes through Find first, which refuses a
 * level that is not listed.
 */
using System.Data;

namespace Tandor.Server;

/// <summary>Views and votes. Their totals are kept on the level, where the lists' indexes need them.</summary>
internal sealed class RatingEndpoints(Database database)
{
    /// <summary>
    /// Counts once for each player, and once for each address while nobody is logged in: anyone can make up a device id.
    /// </summary>
    public Reply View(Call call)
    {
        string levelId = call.Query.Text("id");
        // A session wins over the header, which only has to be non-empty: its value never enters
        // the key. The prefixes keep a player's id and an address from meeting in one hash.
        string viewer = (call.Visitor, call.Header("Kelvanor-SN")) switch
        {
            ({ } player, _) => $"player {player.Id}",
            (_, { Length: > 0 }) => $"address {call.Subscriber}",
            _ => throw Refuse.Malformed("device"),
        };
        database.Write(db =>
        {
            _ = Find(db, levelId, call.Visitor);
            var view = new { levelId, hash = TokenTable.Hash(viewer) };
            if (db.ExecuteScalar<bool>("SELECT count(*) FROM Views WHERE LevelId = @levelId AND Viewer = @hash", view))
                return;

            // Counted per viewer hash, so callers without a session behind one address share this
            // cap.
            if (db.ExecuteScalar<int>("SELECT count(*) FROM Views WHERE Viewer = @hash", view) >= Limits.RowsPerPlayer)
                throw Refuse.NotTaken("too many rows");

            db.Execute("INSERT INTO Views VALUES (@levelId, @hash)", view);
            db.Execute("UPDATE Levels SET Views = Views + 1 WHERE LevelId = @levelId", view);
        });
        return Reply.Success;
    }

    public Reply Read(Call call) => Reply.Json(database.Read(db => Find(db, call.Query.Text("id"), call.Visitor)));

    /// <summary>A second vote replaces the first. An author's vote on her own level would only praise herself.</summary>
    public Reply Vote(Call call)
    {
        var body = call.JsonBody();
        string levelId = body.Text("LevelId");
        int rating = body.Int("Rating", 0, 1);
        int? emoji = body.OptionalInt("Emoji");
        return Reply.Json(database.Write(db =>
        {
            int? earlier = Find(db, levelId, call.Player).MyVote;
            if (db.ExecuteScalar<bool>(
                "SELECT count(*) FROM Levels WHERE LevelId = @levelId AND OwnerId = @Id", new { levelId, call.Player.Id }))
                throw Refuse.Forbidden("own level");
            // A replaced vote adds no row, so a player at the cap can still change her mind.
            if (earlier == null)
                RowCaps.Require(db, "Votes", call.Player.Id);

            // IS yields 0 or 1 even against null, so a first vote subtracts nothing. Going from 1
            // to 0 gives UpRating + 0 - 1 and DownRating + 1 - 0; repeating a vote leaves both as
            // they were.
            db.Execute("""
                INSERT OR REPLACE INTO Votes VALUES (@levelId, @Id, @rating, @emoji);
                UPDATE Levels SET
                    UpRating = UpRating + (@rating IS 1) - (@earlier IS 1),
                    DownRating = DownRating + (@rating IS 0) - (@earlier IS 0)
                WHERE LevelId = @levelId;
                """, new { levelId, call.Player.Id, rating, emoji, earlier });
            return Find(db, levelId, call.Player);
        }));
    }

    /// <summary>
    /// With no player the join finds no vote, so MyVote and MyEmoji are null, and IS 1 turns the
    /// null owner comparison into false.
    /// </summary>
    private static Ratings Find(IDbConnection db, string levelId, Caller? player) => db.QuerySingleOrDefault<Ratings>($"""
        SELECT Levels.LevelId, UpRating, DownRating, Rating AS MyVote, Emoji AS MyEmoji, (OwnerId = @playerId) IS 1 AS IsMyLevel
        FROM Levels LEFT JOIN Votes ON Votes.LevelId = Levels.LevelId AND PlayerId = @playerId
        WHERE Levels.LevelId = @levelId AND {LevelTable.IsListed}
        """, new { levelId, playerId = player?.Id }) ?? throw Refuse.MissingLevel();
}
