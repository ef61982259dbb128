namespace Tandor.Game.Tests.Storage;

/// <summary>
/// Lets one database of the data folder commit on a full disk while the other cannot, as a write-ahead log does when the disk
/// fills: what the first writes lands over its log from the log's start, and needs no new room.
/// </summary>
public static class RoomInLog
{
    /// <summary>Grows the file's log and has it copied into the file.</summary>
    public static void Leave(string file)
    {
        using var database = new Database(Path.Combine(Platform.DataFolder, file));
        database.Write(db =>
        {
            db.Execute("CREATE TABLE Ballast (Bytes BLOB)");
            db.Execute("INSERT INTO Ballast VALUES (zeroblob(?))", 1 << 20);
        });
        database.Write(db => db.Execute("DROP TABLE Ballast"));
        Assert.Equal(0, database.Read(db => db.ExecuteScalar<int>("PRAGMA wal_checkpoint(RESTART)")));
    }
}
