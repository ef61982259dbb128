/*
 * Keeps two capped histories in the player's database: the replays of each level and the order in
 * which levels were played. A replay is packed into one text on saving and split into moves again
 * on reading, so SaveProgressPassage, ReadReplay and ReadMove must agree on the separators. Both
 * writers look at the stored rows inside their write to decide what to delete.
 */
namespace Tandor.Game.Storage;

public sealed partial class UserDataService
{
    private const int ReplaysPerLevel = 10;
    private const int RecentlyPlayedLimit = 60;

    /// <summary>Stores a run as "direction:seconds;" for each move. The level's oldest replay makes room for it.</summary>
    public void SaveProgressPassage(IReadOnlyCollection<UserReplayStep> replays) => database.Write(db =>
    {
        if (replays.Count == 0)
            return;

        string levelId = replays.FirstOrDefault(move => !string.IsNullOrEmpty(move.LevelId))?.LevelId ?? "";
        // The rows come newest first, so the last one is the oldest. With 10 stored, one goes and
        // one comes, which leaves 10.
        if (ReplayRows(levelId) is { Count: >= ReplaysPerLevel } stored)
            db.Delete(stored[^1]);

        string passage =
            string.Concat(replays.Select(move => $"{DirectionCode.Write(move.direction)}:{NumberText.Write(move.Time)};"));
        db.Insert(new UserReplays { LevelId = levelId, Passage = passage });
    });

    /// <summary>Newest first.</summary>
    public List<UserReplay> GetMyReplays(string? levelId) => ReplayRows(levelId).ConvertAll(ReadReplay);

    public void AddRecentlyPlayedLevel(string levelId) => database.Write(db =>
    {
        var played = database.All<RecentlyPlayed>();
        if (played.LastOrDefault()?.LevelId == levelId)
            return;

        db.Insert(new RecentlyPlayed { LevelId = levelId });
        // The rows were read before the insert: 60 become 61, and deleting the first brings them
        // back to 60.
        if (played.Count >= RecentlyPlayedLimit)
            db.Delete(played[0]);
    });

    /// <summary>Most recent first. A level is listed once for each stretch of play.</summary>
    public List<PlumoLevel> GetRecentlyPlayedLevels() =>
        new DataService().GetLocalLevels(database.All<RecentlyPlayed>().Select(row => row.LevelId).Reverse());

    /// <summary>
    /// Each move ends in a semicolon, so the split leaves an empty last piece to skip. A null
    /// passage gives a replay without moves.
    /// </summary>
    private static UserReplay ReadReplay(UserReplays row) => new()
    {
        Id = row.Id,
        UserReplayStep = [.. (row.Passage ?? "").Split(';').Where(move => move != "").Select(move => ReadMove(row, move))],
    };

    private static UserReplayStep ReadMove(UserReplays row, string move)
    {
        string[] parts = move.Split(':');
        return new UserReplayStep
        {
            LevelId = row.LevelId,
            direction = DirectionCode.Read(parts[0], Direction.Up),
            Time = NumberText.ReadFloat(parts.ElementAtOrDefault(1)),
        };
    }

    /// <summary>
    /// A null level id finds nothing, since an SQL comparison with NULL is never true.
    /// </summary>
    private List<UserReplays> ReplayRows(string? levelId) =>
        database.Read(db => db.Query<UserReplays>("SELECT * FROM UserReplays WHERE LevelId = ? ORDER BY Id DESC", levelId));
}
