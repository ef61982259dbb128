using System.Text;
using Newtonsoft.Json;
using static Tandor.Game.Tests.Net.Hostile;

namespace Tandor.Game.Tests.Net;

/// <summary>A server that is broken or taken over can make the game wait, and no more: it fills no memory and replaces nothing.</summary>
public sealed class HostileServerTests() : StubbedGame(("ServerDeadlineSeconds", "2"))
{
    private const string StoryLevel = "pack_12_Easy start 1";
    private const int MiB = 1024 * 1024;

    private static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0];

    private static decimal ShippedVersion => NumberText.ReadDecimal(Assets.ReadText(PacksArchive.VersionFile));

    private static string ShippedPacks => ZipHelpers.ExtractZipToStreamsAsync(
        Assets.ReadBytes(PacksArchive.FileName(ShippedVersion))!, PacksArchive.Password).PacksJson!;

    [Theory]
    [InlineData("TestConnection", true)]
    [InlineData("TestConnection", false)]
    [InlineData("GetLevelImage", true)]
    [InlineData("GetUsersLevels", false)]
    [InlineData("GetMyData", true)]
    [InlineData("GetMyData", false)]
    public void A_reply_beyond_what_its_request_can_honestly_carry_fails_like_any_other(string action, bool saysLength)
    {
        Server.Answer(action switch
        {
            "TestConnection" => Padded("Success", MiB, saysLength),
            "GetLevelImage" => Padded(Jpeg, MiB, saysLength),
            "GetUsersLevels" => Padded("[]", 17 * MiB, saysLength),
            _ => Padded("""{"MyCoins":5}""", 9 * MiB, saysLength),
        });

        object? outcome = action switch
        {
            "TestConnection" => Game.Ask<bool>(NetworkHelpers.IsServerIsAvailable) ? true : null,
            "GetLevelImage" => Game.Ask<byte[]?>(done => EditorWebMethods.GetImageFromServer("a.jpg", false, done)),
            "GetUsersLevels" => Game.Ask<List<PlumoLevel>?>(done => EditorWebMethods.GetLevelsFromServer(3, 0, 11, done)),
            _ => Game.Ask<UserDataDTO?>(UserDataHttpServices.GetMyData),
        };

        Assert.Null(outcome);
    }

    [Fact]
    public void A_server_that_never_falls_silent_still_runs_into_the_deadline()
    {
        Server.Answer(Dripping("[]" + new string(' ', 40), TimeSpan.FromSeconds(0.25)));

        Assert.Null(Game.Ask<List<PlumoLevel>?>(done => EditorWebMethods.GetLevelsFromServer(3, 0, 11, done)));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(PlumoPack.UserLevelsId)]
    public void A_community_level_never_takes_the_place_of_a_story_level(int claimedPack)
    {
        Game.Run.MakeCurrent();
        var story = LevelsManager.instance.GetLocalLevel(StoryLevel)!;
        Server.Answer(LevelReply(StoryLevel, claimedPack));

        var outcome = Game.Ask<LevelFetch>(done => EditorWebMethods.FetchLevel(StoryLevel, PlumoPack.UserLevelsId, done));

        Assert.NotEqual(LevelFetch.Stored, outcome);
        Assert.Equal(JsonConvert.SerializeObject(story), JsonConvert.SerializeObject(LevelsManager.instance.GetLocalLevel(StoryLevel)));
    }

    [Fact]
    public void A_fetched_community_level_is_stored_in_the_community_s_pack_whatever_it_claims()
    {
        Game.Run.MakeCurrent();
        Server.Answer(LevelReply("Abcd-Efgh-Ijkl", pack: 12));

        Assert.True(Game.Ask<bool>(done => EditorWebMethods.GetLevelFromServer("Abcd-Efgh-Ijkl", PlumoPack.UserLevelsId, done)));

        Assert.Equal(PlumoPack.UserLevelsId, LevelsManager.instance.GetLocalLevel("Abcd-Efgh-Ijkl")!.PlumoPackId);
    }

    [Fact]
    public void The_own_levels_archive_brings_the_players_levels_and_none_of_a_story_pack()
    {
        Game.Run.MakeCurrent();
        var story = LevelsManager.instance.GetLocalLevel(StoryLevel)!;
        string list = JsonConvert.SerializeObject(new[] { Level(StoryLevel, 12), Level("Abcd-Efgh-Ijkl", 12) });
        Server.Answer(Zip(
            Platform.Settings["MyLevelsPassword"],
            (Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry),
            (Jpeg, StoryLevel + ".jpg"),
            (Jpeg, "Abcd-Efgh-Ijkl.jpg")));

        Assert.Equal("ok", MyLevelsOutcome());

        Assert.Equal(JsonConvert.SerializeObject(story), JsonConvert.SerializeObject(LevelsManager.instance.GetLocalLevel(StoryLevel)));
        Assert.Equal(PlumoPack.UserLevelsId, LevelsManager.instance.GetLocalLevel("Abcd-Efgh-Ijkl")!.PlumoPackId);
        Assert.Equal(["Abcd-Efgh-Ijkl"], UserDataManager.GetMyLevels().Select(level => level.LevelId));
        Assert.Equal(["Abcd-Efgh-Ijkl.jpg"], Directory.GetFiles(IOHelpers.LevelImagesFolder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("own levels", "a picture larger than any the game makes")]
    [InlineData("own levels", "a list larger than any the game makes")]
    [InlineData("own levels", "more pictures than an archive can hold")]
    [InlineData("packs", "a picture larger than any the game makes")]
    [InlineData("packs", "a list larger than any the game makes")]
    [InlineData("packs", "more pictures than an archive can hold")]
    [InlineData("own levels", "more entries than the game ever writes")]
    public void An_archive_that_unpacks_beyond_what_the_game_writes_is_refused(string archive, string bomb)
    {
        Game.Run.MakeCurrent();
        string list = archive == "packs" ? ShippedPacks : "[]";
        var entries = bomb switch
        {
            "a picture larger than any the game makes" => [(new byte[600 * 1024], "huge.jpg")],
            "a list larger than any the game makes" => [],
            _ => Enumerable.Range(0, 270).Select(index => (new byte[500 * 1024], $"{index}.jpg")).ToArray(),
        };
        if (bomb == "a list larger than any the game makes")
            list = list.TrimEnd()[..^1] + new string(' ', 40 * MiB) + "]";

        string outcome = archive == "packs"
            ? PacksOutcome(Zip(PacksArchive.Password, [(Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry), .. entries]))
            : bomb == "more entries than the game ever writes" ? Answered(ManyEntries(ZipHelpers.MostEntries + 1))
            : Answered(Zip(Platform.Settings["MyLevelsPassword"], [(Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry), .. entries]));

        Assert.Equal("error", outcome);
        Assert.False(Directory.Exists(IOHelpers.LevelImagesFolder));
    }

    [Theory]
    [InlineData("no packs")]
    [InlineData("fewer packs than the game ships")]
    [InlineData("a picture whose name no file can have")]
    [InlineData("no password")]
    public void A_packs_archive_that_would_leave_the_game_poorer_changes_nothing(string fault)
    {
        Game.Run.MakeCurrent();
        var before = new DataService().GetLocalLevelIds();
        var packs = ModelHelpers.GetPacksFromJson(ShippedPacks)!;
        string list = fault switch
        {
            "no packs" => "[]",
            "fewer packs than the game ships" => JsonConvert.SerializeObject(packs.Take(packs.Count - 1)),
            _ => ShippedPacks,
        };
        var picture = fault == "a picture whose name no file can have" ? new string('n', 300) + ".jpg" : "fine.jpg";

        string outcome = PacksOutcome(Zip(
            fault == "no password" ? null : PacksArchive.Password,
            (Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry),
            (Jpeg, "fine.jpg"),
            (Jpeg, picture)));

        Assert.Equal("error", outcome);
        Assert.Equal(before, new DataService().GetLocalLevelIds());
        Assert.Equal(ShippedVersion, LevelsManager.instance.CurrentPacksVersion());
        Assert.Empty(Directory.GetFileSystemEntries(Platform.DataFolder, "LevelImages*"));
    }

    [Fact]
    public void A_packs_archive_with_every_shipped_pack_installs_with_its_pictures()
    {
        Game.Run.MakeCurrent();
        Assert.Equal("ok", PacksOutcome(Zip(PacksArchive.Password, (Encoding.UTF8.GetBytes(ShippedPacks), ZipHelpers.PacksEntry), (Jpeg, "fine.jpg"))));

        Assert.Equal(9, LevelsManager.instance.CurrentPacksVersion());
        Assert.Equal(["fine.jpg"], Directory.GetFiles(IOHelpers.LevelImagesFolder).Select(Path.GetFileName));
    }

    /// <summary>An empty list and empty entries, enciphered the old way, which takes no time for each.</summary>
    private static byte[] ManyEntries(int count)
    {
        using var archive = new MemoryStream();
        using (var zip = new ICSharpCode.SharpZipLib.Zip.ZipOutputStream(archive) { Password = Platform.Settings["MyLevelsPassword"] })
        {
            zip.PutNextEntry(new(ZipHelpers.PacksEntry));
            zip.Write("[]"u8);
            for (int index = 0; index < count; index++)
                zip.PutNextEntry(new($"{index}.txt"));
        }

        return archive.ToArray();
    }

    private static PlumoLevel Level(string id, int pack)
    {
        var level = SwitchLevel();
        (level.LevelId, level.PlumoPackId) = (id, pack);
        return level;
    }

    private static string LevelReply(string id, int pack) => JsonConvert.SerializeObject(Level(id, pack));

    private string Answered(byte[] archive)
    {
        Server.Answer(archive);
        return MyLevelsOutcome();
    }

    private string MyLevelsOutcome()
    {
        var texts = new List<string>();
        Game.Complete(EditorWebMethods.GetMyLevels(texts.Add));
        return texts[^1];
    }

    private string PacksOutcome(byte[] archive)
    {
        Server.Answer(archive);
        var texts = new List<string>();
        Game.Complete(LevelsManager.instance.GetLevelsFromServer(9, isAdmin: true, texts.Add));
        return texts[^1];
    }
}
