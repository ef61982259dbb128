/*
 * Sends ids, rewards and lists of absurd length through the replies that carry them, and checks
 * what is refused, what is dropped and what is logged. Each test makes the game current, sets the
 * server's answer and then asks through the game's own web methods, so the answer must be set
 * before each request.
 */
using System.Text;
using Newtonsoft.Json;
using static Tandor.Game.Tests.Net.Hostile;

namespace Tandor.Game.Tests.Net;

/// <summary>Ids and texts that no server of the game sends, in each reply that carries them.</summary>
public sealed partial class HostileServerTests
{
    private static readonly string HugeId = new('A', 100_000);

    [Theory]
    [InlineData("pack id")]
    [InlineData("reward")]
    public void A_player_pack_is_held_to_an_id_and_a_reward_that_the_game_writes(string field)
    {
        Game.Run.MakeCurrent();
        Server.Answer(JsonConvert.SerializeObject(new
        {
            PlumoPackId = 100_001,
            PackId = field == "pack id" ? HugeId : "3f0c2a4e-5d1b-4e8a-9c7f-0a1b2c3d4e5f",
            Name = "Pack 1",
            Reward = field == "reward" ? "c:1|" + new string('f', 100_000) : "c:1",
        }));

        var pack = Game.Ask<PlumoPack?>(done => EditorWebMethods.GetUserPack(100_001, done));

        // A bad id costs the whole pack, while a bad reward costs only itself. The reward begins
        // with a well-formed "c:1", yet nothing of it is kept: it becomes null and is not cut
        // short.
        if (field == "pack id")
            Assert.Null(pack);
        else
            Assert.Equal(("3f0c2a4e-5d1b-4e8a-9c7f-0a1b2c3d4e5f", null), (pack!.PackId, pack.Reward));
    }

    [Fact]
    public void A_level_whose_id_is_longer_than_any_the_server_gives_is_not_stored_by_any_way()
    {
        Game.Run.MakeCurrent();
        int before = new DataService().GetLocalLevelIds().Count;
        string json = LevelReply(HugeId, PlumoPack.UserLevelsId);

        Server.Answer(json);
        Assert.False(Game.Ask<bool>(done => EditorWebMethods.GetLevelFromServer(HugeId, PlumoPack.UserLevelsId, done)));

        Server.Answer($"[{json}]");
        Assert.Null(Game.Ask<List<PlumoLevel>?>(done => EditorWebMethods.GetLevelsFromServer(3, 0, 11, done)));

        // The two archives differ in their outcome: the player's own levels install as "ok"
        // without the bad level, whereas one bad id among the shipped packs makes the whole
        // archive an "error".
        Server.Answer(Zip(Platform.Settings["MyLevelsPassword"], (Encoding.UTF8.GetBytes($"[{json}]"), ZipHelpers.PacksEntry)));
        Assert.Equal("ok", MyLevelsOutcome());
        Assert.Empty(UserDataManager.GetMyLevels());

        var packs = ModelHelpers.GetPacksFromJson(ShippedJson)!;
        packs[0].Levels[0].LevelId = HugeId;
        var list = (Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(packs)), ZipHelpers.PacksEntry);
        Assert.Equal("error", PacksOutcome(Zip(PacksArchive.Password, list)));

        // One count at the end covers all four ways, since a row stored by any of them would raise
        // it.
        Assert.Equal(before, new DataService().GetLocalLevelIds().Count);
    }

    [Fact]
    public void An_unreadable_list_is_logged_by_its_size_and_first_letters()
    {
        Game.Run.MakeCurrent();
        Server.Answer("<html>" + new string('x', 4 * 1024 * 1024) + "</html>");

        Assert.Null(Game.Ask<List<PlumoLevel>?>(done => EditorWebMethods.GetLevelsFromServer(3, 0, 11, done)));

        // The 13 are the 6 letters of the opening tag and the 7 of the closing one, which gives
        // 4,194,317 characters.
        string told = $"{4 * 1024 * 1024 + 13} characters, beginning <html>xxx";
        Assert.Contains(Logged.Lines, line => line.Contains(told, StringComparison.Ordinal));
        Assert.All(Logged.Lines, line => Assert.InRange(line.Length, 0, 1_000));
    }
}
