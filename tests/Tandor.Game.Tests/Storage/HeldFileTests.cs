/*
 * Plays and wins a level while a second connection holds the write lock on the player file, then
 * frees the lock and checks that result, replay and recently played entry all arrive with the next
 * write.
 */
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Storage;

/// <summary>Another program holds the player file's write lock while the player plays.</summary>
public sealed class HeldFileTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_win_made_while_the_file_is_held_keeps_its_replay_and_its_place_in_recently_played()
    {
        game.OpenSmallPack(levels: 2);
        // Opened before the lock is taken, so small-2 is already on record and small-1 has to move
        // ahead of it later.
        game.OpenLevel(LevelsManager.instance.GetLocalLevel("small-2")!);
        var holder = new Database(Path.Combine(Platform.DataFolder, UserDataService.databaseName));
        // BEGIN IMMEDIATE takes the write lock at once, and the transaction is left open on
        // purpose.
        holder.Read(db => db.Execute("BEGIN IMMEDIATE"));

        game.OpenLevel(LevelsManager.instance.GetLocalLevel("small-1")!);
        game.TickSeconds(1);
        game.Click("MessagePopup/CloseBttn");
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        Assert.Null(UserDataManager.GetUserLevelData("small-1"));
        // Closing the connection drops its open transaction and frees the lock. The setting below
        // is then the first write that can carry the kept ones along.
        holder.Dispose();
        UserDataManager.SetSound(true);

        Assert.NotNull(UserDataManager.GetUserLevelData("small-1"));
        Assert.Single(UserDataManager.GetMyReplays("small-1"));
        Assert.Equal("small-1", new UserDataService().GetRecentlyPlayedLevels()[0].LevelId);
    }
}
