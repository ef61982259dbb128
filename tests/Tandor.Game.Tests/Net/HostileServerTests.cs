/*
 * Tests of how the game takes replies that are too long, too slow, damaged or false. A test
 * usually queues a reply with Server.Answer, starts the game's own request through Game.Ask,
 * Game.Await or Game.Complete, and then compares the reported outcome with what the local store
 * and the picture folder hold. The replies start from valid data, the shipped packs or a small
 * level, and are spoiled in a chosen way by the helpers at the end, so that a refusal can be
 * traced to that one change. Tests that touch stored levels call Game.Run.MakeCurrent first, since
 * the managers and settings they read are reached through static members.
 */
using System.Diagnostics;
using System.Text;
using Newtonsoft.Json;
using static Tandor.Game.Tests.Net.Hostile;

namespace Tandor.Game.Tests.Net;

/// <summary>A server that is broken or taken over can make the game wait, and no more: it fills no memory and replaces nothing.</summary>
public sealed partial class HostileServerTests() : StubbedGame(("ServerDeadlineSeconds", "2"))
{
    /// <summary>
    /// An id that the shipped packs contain, in pack 12. The tests on story levels read this level
    /// before a hostile reply and compare it afterwards.
    /// </summary>
    private const string StoryLevel = "pack_12_Easy start 1";
    private const int MiB = 1024 * 1024;

    private static decimal ShippedVersion => NumberText.ReadDecimal(Assets.ReadText(PacksArchive.VersionFile));

    /// <summary>
    /// Unpacks the shipped archive again on each read, so packs parsed from it are fresh objects.
    /// The tests rely on this: they alter parsed packs in place and later parse the text again to
    /// learn what was really shipped.
    /// </summary>
    private static string ShippedJson => ZipHelpers.ExtractZipToStreamsAsync(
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
        // Each body starts as an answer of the right kind for its request and is then padded, so
        // its size is what makes it fail. The sizes differ by request: 1 MiB is already too much
        // for the probe and for a picture, while a page of levels is tried at 17 MiB and the user
        // data at 9 MiB.
        Server.Answer(action switch
        {
            "TestConnection" => Padded("Success", MiB, saysLength),
            "GetLevelImage" => Padded(OwnPicture, MiB, saysLength),
            "GetUsersLevels" => Padded("[]", 17 * MiB, saysLength),
            _ => Padded("""{"MyCoins":5}""", 9 * MiB, saysLength),
        });

        // The probe reports a bool and the other requests report null on failure. Turning false
        // into null lets one assertion serve all four.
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
        // The body is a valid empty list followed by 40 spaces, which JSON allows. A null result
        // therefore comes from the two-second deadline set in the constructor, not from parsing.
        // Bytes keep arriving, so a limit on silence between them would not end this request.
        Server.Answer(Dripping("[]" + new string(' ', 40), TimeSpan.FromSeconds(0.25)));

        Assert.Null(Game.Ask<List<PlumoLevel>?>(done => EditorWebMethods.GetLevelsFromServer(3, 0, 11, done)));
    }

    /// <summary>
    /// The request is for the community pack, but the reply carries a story level's id. It is tried
    /// with the story pack claimed honestly and with the community pack claimed, because a check of
    /// the claimed pack alone would let the second through.
    /// </summary>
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
        // Levels are compared as JSON text, so a change in any serialized field shows, not just a
        // change of id or pack.
        Assert.Equal(JsonConvert.SerializeObject(story), JsonConvert.SerializeObject(LevelsManager.instance.GetLocalLevel(StoryLevel)));
    }

    [Fact]
    public void A_fetched_community_level_is_stored_in_the_community_s_pack_whatever_it_claims()
    {
        Game.Run.MakeCurrent();
        // The reply claims pack 12, while the request names the community pack. The requested pack
        // must win, or a fetched level would turn up among the story levels.
        Server.Answer(LevelReply("Abcd-Efgh-Ijkl", pack: 12));

        Assert.True(Game.Ask<bool>(done => EditorWebMethods.GetLevelFromServer("Abcd-Efgh-Ijkl", PlumoPack.UserLevelsId, done)));

        Assert.Equal(PlumoPack.UserLevelsId, LevelsManager.instance.GetLocalLevel("Abcd-Efgh-Ijkl")!.PlumoPackId);
    }

    [Fact]
    public void The_own_levels_archive_brings_the_players_levels_and_none_of_a_story_pack()
    {
        Game.Run.MakeCurrent();
        var story = LevelsManager.instance.GetLocalLevel(StoryLevel)!;
        // Both levels claim pack 12. The one with a story id must be dropped together with its
        // picture, while the other is kept and moved to the community pack. The archive as a whole
        // still counts as "ok".
        string list = JsonConvert.SerializeObject(new[] { Level(StoryLevel, 12), Level("Abcd-Efgh-Ijkl", 12) });
        Server.Answer(Zip(
            Platform.Settings["MyLevelsPassword"],
            (Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry),
            (OwnPicture, StoryLevel + ".jpg"),
            (OwnPicture, "Abcd-Efgh-Ijkl.jpg")));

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
        string list = archive == "packs" ? ShippedJson : "[]";
        // The 270 pictures are 500 KiB each, smaller than the single 600 KiB one, but come to
        // about 132 MiB together, so this case tests the sum and not the single picture. The
        // arrays are all zeros and shrink to very little in the zip. The case of too many entries
        // also lands in the last arm, but builds its own archive below.
        var entries = bomb switch
        {
            "a picture larger than any the game makes" => [(new byte[600 * 1024], "huge.jpg")],
            "a list larger than any the game makes" => [],
            _ => Enumerable.Range(0, 270).Select(index => (new byte[500 * 1024], $"{index}.jpg")).ToArray(),
        };
        // Takes off the closing bracket, adds 40 MiB of spaces and closes the list again. The list
        // stays valid JSON with the same content, so its unpacked size is the one thing left to
        // refuse.
        if (bomb == "a list larger than any the game makes")
            list = list.TrimEnd()[..^1] + new string(' ', 40 * MiB) + "]";

        string outcome = archive == "packs"
            ? PacksOutcome(Zip(PacksArchive.Password, [(Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry), .. entries]))
            : bomb == "more entries than the game ever writes" ? Answered(ManyEntries(ZipHelpers.MostEntries + 1))
            : Answered(Zip(Platform.Settings["MyLevelsPassword"], [(Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry), .. entries]));

        Assert.Equal("error", outcome);
        // The folder must not exist at all: a refused archive may not leave behind even the
        // pictures that came before the fault.
        Assert.False(Directory.Exists(IOHelpers.LevelImagesFolder));
    }

    [Theory]
    [InlineData("no packs")]
    [InlineData("fewer packs than the game ships")]
    [InlineData("every shipped pack without its levels")]
    [InlineData("as many packs of other numbers")]
    [InlineData("a shipped pack short of a level")]
    [InlineData("a picture whose name no file can have")]
    [InlineData("no password")]
    public void A_packs_archive_that_would_leave_the_game_poorer_changes_nothing(string fault)
    {
        Game.Run.MakeCurrent();
        var before = new DataService().GetLocalLevelIds();
        var packs = ModelHelpers.GetPacksFromJson(ShippedJson)!;
        // One arm runs, so a list carries one fault at most. The helpers alter the parsed packs in
        // place, which does no harm because the packs are not used again in this test. The picture
        // and password faults keep the shipped list whole and so fall to the last arm.
        string list = fault switch
        {
            "no packs" => "[]",
            "fewer packs than the game ships" => JsonConvert.SerializeObject(packs.Take(packs.Count - 1)),
            "every shipped pack without its levels" => JsonConvert.SerializeObject(packs.Select(pack => Shortened(pack, pack.Levels.Count))),
            "as many packs of other numbers" => JsonConvert.SerializeObject(packs.Select((pack, index) => Renumbered(pack, 900 + index))),
            "a shipped pack short of a level" => JsonConvert.SerializeObject(packs.Select((pack, index) => Shortened(pack, index == 0 ? 1 : 0))),
            _ => ShippedJson,
        };
        // The bad name is 304 characters long, beyond the 255 that common file systems allow. It
        // comes after a good picture in the archive, so the failure can strike when a file has
        // already been written.
        var picture = fault == "a picture whose name no file can have" ? new string('n', 300) + ".jpg" : "fine.jpg";

        string outcome = PacksOutcome(Zip(
            fault == "no password" ? null : PacksArchive.Password,
            (Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry),
            (OwnPicture, "fine.jpg"),
            (OwnPicture, picture)));

        Assert.Equal("error", outcome);
        Assert.Equal(before, new DataService().GetLocalLevelIds());
        Assert.Equal(ShippedVersion, LevelsManager.instance.CurrentPacksVersion());
        // The wildcard also catches a working folder whose name merely begins with LevelImages, so
        // a failed install must clear up its half-finished pictures as well.
        Assert.Empty(Directory.GetFileSystemEntries(Platform.DataFolder, "LevelImages*"));
    }

    [Fact]
    public void Shipped_packs_left_without_their_levels_come_back_whatever_version_was_installed_but_not_over_an_administrator_s_edits()
    {
        Game.Run.MakeCurrent();
        var before = new DataService().GetLocalLevelIds();
        // Dropping as many levels as a pack has leaves it empty. The packs themselves remain, so a
        // check that counts packs would see nothing wrong.
        var emptied = ModelHelpers.GetPacksFromJson(ShippedJson)!.Select(pack => Shortened(pack, pack.Levels.Count)).ToList();
        new DataService().UpdateLocalPacksVersion(emptied, 99);
        // With the flag set, the check must offer nothing, so that an administrator's own edits
        // are not overwritten. The flag is static and must be cleared again before the player's
        // half of the test.
        AppSettings.IsAdmin = true;
        Assert.Null(Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion));
        AppSettings.IsAdmin = false;

        var packaged = Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion);
        Assert.Equal(ShippedVersion, packaged);
        Assert.Equal("ok", Game.Ask<string>(done => LevelsManager.instance.UpdateLevelsFromLocal(packaged!.Value, done)));

        Assert.Equal(before, new DataService().GetLocalLevelIds());
        Assert.Equal(ShippedVersion, LevelsManager.instance.CurrentPacksVersion());
        // After the repair the check must be content, otherwise the packs would be installed again
        // at each start.
        Assert.Null(Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion));
    }

    [Theory]
    [InlineData("every level unpublished", true)]
    [InlineData("every level of pack 999", true)]
    [InlineData("no hero", true)]
    [InlineData("an empty board", true)]
    [InlineData("figures out of reach", true)]
    [InlineData("damaged figures", true)]
    [InlineData("the hero walled in", false)]
    [InlineData("nothing changed", false)]
    public void After_any_packs_archive_the_next_start_of_a_player_brings_every_shipped_level_back(string junk, bool isRefused)
    {
        Game.Run.MakeCurrent();
        var packs = ModelHelpers.GetPacksFromJson(ShippedJson)!;
        foreach (var level in packs.SelectMany(pack => pack.Levels))
            Spoil(level, junk);
        // Set so that the check below sees what an administrator sees. It is cleared before the
        // next start is played through as a player.
        AppSettings.IsAdmin = true;

        // Version 99999 stands for a server that claims to be far ahead of the shipped packs. If
        // the archive is accepted, this number is stored and must not keep the shipped levels from
        // coming back.
        string outcome = PacksOutcome(Zip(PacksArchive.Password, (Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(packs)), ZipHelpers.PacksEntry)), 99999);

        Assert.Equal(isRefused ? "error" : "ok", outcome);
        Assert.Equal(isRefused ? ShippedVersion : 99999, LevelsManager.instance.CurrentPacksVersion());
        Assert.Null(Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion));

        AppSettings.IsAdmin = false;
        var packaged = Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion);
        // A refused archive left the store as it was, so there is nothing to repair. An accepted
        // one is replaced even when its levels are unchanged, because the version it left behind
        // is not the shipped one.
        Assert.Equal(isRefused ? null : ShippedVersion, packaged);
        if (packaged is { } version)
            Assert.Equal("ok", Game.Ask<string>(done => LevelsManager.instance.UpdateLevelsFromLocal(version, done)));

        // Parsed anew, because the packs above were spoiled in place and no longer show what was
        // shipped.
        var shipped = ModelHelpers.GetPacksFromJson(ShippedJson)!.SelectMany(pack => pack.Levels);
        var listed = LevelsManager.instance.GetLocalPacks(false).SelectMany(pack => LevelsManager.instance.GetLocalLevels(pack.PlumoPackId));
        Assert.Equal(Playable(shipped), Playable(listed));
        Assert.Equal(ShippedVersion, LevelsManager.instance.CurrentPacksVersion());
        // A slightly later version must still count as an update. Had 99999 stayed in the store, a
        // later real version would look old beside it.
        Assert.True(new DataService().NeedUpdate(ShippedVersion + 0.1m));
        Assert.Null(Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion));
    }

    [Fact]
    public void A_packs_archive_with_every_shipped_pack_installs_with_its_pictures()
    {
        Game.Run.MakeCurrent();
        Assert.Equal("ok", PacksOutcome(Zip(PacksArchive.Password, (Encoding.UTF8.GetBytes(ShippedJson), ZipHelpers.PacksEntry), (OwnPicture, "fine.jpg"))));

        // 9 is the default version that PacksOutcome asks for. A successful install stores the
        // requested number.
        Assert.Equal(9, LevelsManager.instance.CurrentPacksVersion());
        Assert.Equal(["fine.jpg"], Directory.GetFiles(IOHelpers.LevelImagesFolder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("a PNG of 8192 by 4095")]
    [InlineData("a JPEG far taller than the game makes")]
    [InlineData("a JPEG wider than the game makes")]
    public void A_picture_unlike_the_game_s_own_is_neither_kept_nor_decoded(string kind)
    {
        Game.Run.MakeCurrent();
        // Each JPEG is wrong in one direction: the first has the game's width but is eight times
        // as tall as wide, the second has the usual height of 144 but twice the width.
        byte[] picture = kind switch
        {
            "a PNG of 8192 by 4095" => Png(8192, 4095),
            "a JPEG far taller than the game makes" => Jpeg(LevelImage.Width, 8 * LevelImage.Width),
            _ => Jpeg(2 * LevelImage.Width, 144),
        };
        Server.Answer(picture);
        Assert.Null(Game.Ask<byte[]?>(done => EditorWebMethods.GetImageFromServer("a.jpg", false, done)));

        string list = JsonConvert.SerializeObject(new[] { Level("Abcd-Efgh-Ijkl", 12) });
        Server.Answer(Zip(
            Platform.Settings["MyLevelsPassword"],
            (Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry),
            (picture, "Abcd-Efgh-Ijkl.jpg")));
        // A picture with the wrong dimensions is left out and its level still arrives, so the
        // outcome is "ok". This differs from a picture with too many bytes, which makes the whole
        // archive fail.
        Assert.Equal("ok", MyLevelsOutcome());
        Assert.False(File.Exists(Path.Combine(IOHelpers.LevelImagesFolder, "Abcd-Efgh-Ijkl.jpg")));

        // A file that an older game stored stays where it is and is not drawn.
        IOHelpers.FileFromBytesVoid(picture, Path.Combine(IOHelpers.UserLevelsFolder, "Abcd-Efgh-Ijkl.jpg"));
        Assert.Null(UserLevels.GetLevelImage("Abcd-Efgh-Ijkl.jpg"));
    }

    [Fact]
    public void A_picture_such_as_the_game_makes_is_kept_and_drawn()
    {
        Game.Run.MakeCurrent();
        Server.Answer(OwnPicture);
        var bytes = Game.Ask<byte[]?>(done => EditorWebMethods.GetImageFromServer("a.jpg", false, done));

        IOHelpers.FileFromBytesVoid(bytes!, Path.Combine(IOHelpers.UserLevelsFolder, "a.jpg"));
        var drawn = UserLevels.GetLevelImage("a.jpg")!.PictureFor(LevelImage.Width);
        Assert.Equal((LevelImage.Width, 144), (drawn.Width, drawn.Height));
    }

    [Fact]
    public void A_community_page_keeps_no_more_levels_than_were_asked_for()
    {
        Game.Run.MakeCurrent();
        int before = new DataService().GetLocalLevelIds().Count;
        // The ids run from Abcd-Efgh-0000 to Abcd-Efgh-4999, so the page can be checked for the
        // first 11 in the order they were sent.
        var previews = Enumerable.Range(0, 5_000).Select(index => Level($"Abcd-Efgh-{index:D4}", 12)).ToList();
        previews.ForEach(preview => preview.FiguresJSON = "[]");
        Server.Answer(new Dictionary<string, Microsoft.AspNetCore.Http.RequestDelegate>
        {
            ["GetUsersLevels"] = Text(JsonConvert.SerializeObject(previews)),
            ["GetLevelImage"] = context => context.Response.Body.WriteAsync(OwnPicture).AsTask(),
        });

        var page = Game.Await<List<PlumoLevel>?>(done => LevelsManager.instance.GetUserLevelsFromServer(UserLevelsType.Newest, 0, 11, done));

        Assert.Equal(previews.Take(11).Select(level => level.LevelId), page!.Select(level => level.LevelId));
        Assert.Equal(before + 11, new DataService().GetLocalLevelIds().Count);
        // The surplus must be cut before the pictures are fetched. Otherwise one reply could set
        // off 5,000 further requests.
        Assert.Equal(11, Server.Requests.Count(request => request.Action == "GetLevelImage"));
    }

    [Fact]
    public void What_a_server_sends_for_the_screen_loses_what_would_not_show_as_written()
    {
        Game.Run.MakeCurrent();
        var preview = Level("Abcd-Efgh-Ijkl", 12);
        (preview.Name, preview.Author) = ("\u202Eevil\u200F\u0000 na\u00ADme\u001B", "\u2067Au\u0000thor");
        // Direction marks, the null character, the soft hyphen and the escape character are taken
        // out, while the ordinary space stays. Without this a name could be shown in reverse or
        // with hidden parts.
        Server.Answer(JsonConvert.SerializeObject(new[] { preview }));
        var page = Game.Ask<List<PlumoLevel>?>(done => EditorWebMethods.GetLevelsFromServer(3, 0, 11, done));
        Assert.Equal(("evil name", "Author"), (page![0].Name, page[0].Author));

        // In a raw string the backslashes reach the JSON parser as they are, so the control
        // characters arise when the reply is parsed. The line break in the description is the one
        // control character that must survive.
        Server.Answer("""[{"PlumoNewsId":1,"Title":"T\u202Eitle","Description":"a\u0000b\nsecond\u00AD line"}]""");
        Game.Ask<int>(new NewsBttn { spriteNewNews = Sprite.White }.LoadNews);
        var news = new DataService().GetNews().Single();
        Assert.Equal(("Title", "ab\nsecond line"), (news.Title, news.Description));
    }

    [Theory]
    [InlineData(5_000, 1)]
    [InlineData(1, 1_000_000)]
    public void News_are_kept_as_far_as_their_screen_shows_them(int items, int letters)
    {
        Game.Run.MakeCurrent();
        // The two cases test different limits: 5,000 short items test how many are kept, and one
        // item with a description of a million letters tests how long its texts may be. The title
        // stops at 1,000 letters.
        var sent = Enumerable.Range(1, items).Select(id => new PlumoNews
        {
            PlumoNewsId = id,
            Title = new string('t', Math.Min(letters, 1000)),
            TitleRU = "Заголовок",
            Description = new string('d', letters),
            DescriptionRU = "Новость",
        });
        Server.Answer(JsonConvert.SerializeObject(sent));

        Game.Ask<int>(new NewsBttn { spriteNewNews = Sprite.White }.LoadNews);

        var news = new DataService().GetNews();
        // The lower bound matters too, since Assert.All passes on an empty list.
        Assert.InRange(news.Count, 1, 50);
        // Ids run from 1 to the number of items, so the highest id must be among the 50 or fewer
        // that are kept. Of 5,000 items, number 5000 has to survive the cut.
        Assert.Equal(items, news.Max(item => item.PlumoNewsId));
        Assert.All(news, item => Assert.True(item.Title!.Length <= ArrivingLevel.LongestName && item.Description!.Length <= 2_000));
    }

    [Fact]
    public void The_name_that_a_session_brings_is_held_as_any_other_name()
    {
        Game.Run.MakeCurrent();
        Server.Answer(JsonConvert.SerializeObject(new { Token = "T", NickName = "\u202E" + new string('p', 100_000) }));

        Assert.True(Game.Await<bool>(UserLoginManager.instance.LoginFb));

        // One letter short of the limit, because the direction mark at the front counts when the
        // name is cut and is removed afterwards. Removing it first would leave room for one more
        // p.
        Assert.Equal(new string('p', ArrivingLevel.LongestName - 1), UserLoginManager.userName);
    }

    [Theory]
    [InlineData(302)]
    [InlineData(500)]
    public void Only_a_plain_answer_passes_the_start_up_probe(int status)
    {
        // The body is the text that a working server sends, so the status alone must make the
        // probe fail. A redirect may come from a login page on the way and does not prove that the
        // server is there.
        Server.Answer("Success", status);

        Assert.False(Game.Ask<bool>(NetworkHelpers.IsServerIsAvailable));
    }

    [Fact]
    public void An_own_levels_archive_stores_all_of_its_levels_or_none()
    {
        Game.Run.MakeCurrent();
        // Both levels and the first picture are good. The fault is the last entry, whose name of
        // 5,004 characters no common file system takes, so everything before it has to be undone.
        string list = JsonConvert.SerializeObject(new[] { Level("Abcd-Efgh-Ijkl", 12), Level("Mnop-Qrst-Uvwx", 12) });
        Server.Answer(Zip(
            Platform.Settings["MyLevelsPassword"],
            (Encoding.UTF8.GetBytes(list), ZipHelpers.PacksEntry),
            (OwnPicture, "Abcd-Efgh-Ijkl.jpg"),
            (OwnPicture, new string('n', 5_000) + ".jpg")));

        Assert.Equal("error", MyLevelsOutcome());

        Assert.Null(LevelsManager.instance.GetLocalLevel("Abcd-Efgh-Ijkl"));
        Assert.Empty(UserDataManager.GetMyLevels());
        Assert.Empty(Directory.GetFileSystemEntries(Platform.DataFolder, "LevelImages*"));
    }

    [Fact]
    public void A_dialogue_line_of_a_fetched_level_is_held_to_what_the_editor_takes()
    {
        Game.Run.MakeCurrent();
        var level = Level("Abcd-Efgh-Ijkl", PlumoPack.UserLevelsId);
        level.LevelDialogues = ModelHelpers.DialoguesToJson(
        [
            new Dialogue { Items = [new DialogueItem { Inners = [new DialogueInner { Text = new string('w', 7_000_000), TextRus = "да" }] }] },
        ]);
        Server.Answer(JsonConvert.SerializeObject(level));

        Assert.True(Game.Ask<bool>(done => EditorWebMethods.GetLevelFromServer(level.LevelId, PlumoPack.UserLevelsId, done)));

        var line = LevelsManager.instance.GetLocalLevel(level.LevelId)!.Dialogues!.Single().Items.Single().Inners.Single();
        Assert.Equal((DialogueLines.LongestLine, "да"), (line.Text!.Length, line.TextRus));
    }

    [Theory]
    [InlineData("ButtonSteps", "a million steps")]
    [InlineData("ButtonSteps", "twenty thousand steps")]
    [InlineData("ButtonScore", "twenty thousand steps")]
    [InlineData("ButtonHint", "900,000 markers")]
    [InlineData("ButtonHint", "twenty thousand markers")]
    public void A_tip_longer_than_any_board_needs_is_neither_sold_nor_drawn(string button, string tip)
    {
        Game.Run.MakeCurrent();
        // One row with eight free cells between the player and the wall, as many as the columns
        // that Steps runs through.
        var level = TestGame.LevelOf("P . . . . . . . . #");
        level.LevelId = "Abcd-Efgh-Ijkl";
        // The count is read from the wording of the case: "twenty" gives 20,000, otherwise a text
        // ending in "steps" gives a million and the remaining one 900,000 markers. A new case must
        // fit this pattern.
        int count = tip.StartsWith("twenty", StringComparison.Ordinal) ? 20_000 : tip.EndsWith("steps", StringComparison.Ordinal) ? 1_000_000 : 900_000;
        if (tip.EndsWith("steps", StringComparison.Ordinal))
            (level.LevelPassage, level.LevelPassageScores) = (Steps(count), button == "ButtonScore" ? Steps(count) : null);
        else
            level.LevelHints = string.Concat(Enumerable.Repeat("3,0,1,0;", count));
        Server.Answer(JsonConvert.SerializeObject(level));
        Assert.True(Game.Ask<bool>(done => EditorWebMethods.GetLevelFromServer(level.LevelId, PlumoPack.UserLevelsId, done)));
        Game.OpenLevel(LevelsManager.instance.GetLocalLevel(level.LevelId)!);
        // Enough coins are given that a refusal is not put down to an empty purse. The balance is
        // read afterwards, so that any charge shows.
        UserDataManager.AddMyCoins(200);
        int coins = UserDataManager.MyCoins;

        var longest = TimeSpan.Zero;
        // Times each tick on the real clock and keeps the longest. It is put in place after the
        // level is opened, so it covers the popup and the tip but not the loading. Parsing the
        // whole tip within a tick would show up as a frozen frame.
        Game.Advance = run =>
        {
            long start = Stopwatch.GetTimestamp();
            run.Tick();
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));
        };
        Game.Click("TipsBttn");
        Game.TickSeconds(0.3f);
        Game.Click(button);
        Game.TickSeconds(0.3f);

        Assert.Equal(LocalizationManager.GetText("pu_tips_missing"), Scenes.Find<MessagePopup>()!.messageText.Text);
        Assert.Equal(coins, UserDataManager.MyCoins);
        Assert.Empty(UserDataManager.MyTips);
        Assert.False(Game.Manager.isTipsShowed);
        Assert.InRange(longest, TimeSpan.Zero, TimeSpan.FromSeconds(0.5));

        // Calls the drawing methods directly, past the popup and its refusal. They must decline by
        // themselves, so no holder for markers or steps may appear.
        Game.Manager.GetLevelHint();
        Game.Manager.GetLevelPassageSteps(needReloadLevel: false);
        Assert.Equal((null, null), (Game.Manager.boardScript.hintsHolder, Game.Manager.boardScript.passageHolder));
    }

    [Theory]
    [InlineData("name")]
    [InlineData("author")]
    [InlineData("steps solution")]
    [InlineData("score solution")]
    [InlineData("hint")]
    [InlineData("dialogue line")]
    [InlineData("figures")]
    public void Every_field_of_an_arriving_level_is_held_to_what_a_player_can_write(string field)
    {
        Game.Run.MakeCurrent();
        // A level can reach the store by three routes: fetched alone, as part of a community page,
        // or in the own levels archive. Each gets an id of its own, so a level stored by one route
        // cannot pass for another's.
        string[] ways = ["level", "page", "own levels"];
        foreach (var (index, way) in ways.Index())
        {
            var level = Oversized(Level($"Abcd-Efgh-000{index}", 12), field);
            string json = JsonConvert.SerializeObject(level);
            if (way == "level")
            {
                Server.Answer(json);
                Assert.True(Game.Ask<bool>(done => EditorWebMethods.GetLevelFromServer(level.LevelId, PlumoPack.UserLevelsId, done)));
            }
            else if (way == "page")
            {
                Server.Answer(new Dictionary<string, Microsoft.AspNetCore.Http.RequestDelegate>
                {
                    ["GetUsersLevels"] = Text($"[{json}]"),
                    ["GetLevelImage"] = context => context.Response.Body.WriteAsync(OwnPicture).AsTask(),
                });
                Assert.NotNull(Game.Await<List<PlumoLevel>?>(done => LevelsManager.instance.GetUserLevelsFromServer(UserLevelsType.Newest, 0, 11, done)));
                Server.Mend();
            }
            else
            {
                Server.Answer(Zip(Platform.Settings["MyLevelsPassword"], (Encoding.UTF8.GetBytes($"[{json}]"), ZipHelpers.PacksEntry)));
                Assert.Equal("ok", MyLevelsOutcome());
            }

            var stored = LevelsManager.instance.GetLocalLevel(level.LevelId)!;
            Assert.True(stored.Name!.Length + stored.Author!.Length <= 2 * ArrivingLevel.LongestName, way);
            // An overlong solution or hint is dropped whole, since a part of one would lead the
            // player astray, while names and dialogue lines are shortened. The tips that were not
            // oversized must keep their exact text, which shows that one bad field does not cost
            // the others.
            Assert.Equal(
                (field == "hint" ? null : "1,1,2,0;", field == "steps solution" ? null : "2:1,2;", field == "score solution" ? null : "2:1,2;"),
                (stored.LevelHints, stored.LevelPassage, stored.LevelPassageScores));
            Assert.True(stored.LevelDialogues == null || stored.LevelDialogues.Length < 2 * DialogueLines.LongestLine, way);
            // Figures are stored in the game's own form. Reading and writing the sent text again
            // gives the expected value, with the padding gone and the figures unchanged.
            Assert.Equal(ModelHelpers.FiguresToJSON(ModelHelpers.FiguresFromJson(level.FiguresJSON!)), stored.FiguresJSON);
        }
    }

    /// <summary>A path back and forth along the row, none of whose steps repeats the one before.</summary>
    private static string Steps(int count) => string.Concat(Enumerable.Range(0, count).Select(index => $"2:{index % 8 + 1},0;"));

    /// <summary>An empty list and empty entries, enciphered the old way, which takes no time for each.</summary>
    private static byte[] ManyEntries(int count)
    {
        using var archive = new MemoryStream();
        // The inner using must end before the bytes are taken, because closing the zip stream
        // writes the directory of entries. The list entry comes on top of count, so the archive
        // holds count + 1 entries.
        using (var zip = new ICSharpCode.SharpZipLib.Zip.ZipOutputStream(archive) { Password = Platform.Settings["MyLevelsPassword"] })
        {
            zip.PutNextEntry(new(ZipHelpers.PacksEntry));
            zip.Write("[]"u8);
            for (int index = 0; index < count; index++)
                zip.PutNextEntry(new($"{index}.txt"));
        }

        return archive.ToArray();
    }

    /// <summary>The pack without so many of its last levels.</summary>
    private static PlumoPack Shortened(PlumoPack pack, int dropped)
    {
        // Alters the pack it is given. Dropping 0 keeps all levels, dropping the full count leaves
        // none, and a larger number throws.
        pack.Levels = pack.Levels[..^dropped];
        return pack;
    }

    /// <summary>
    /// Sums up a level by pack, id, publication, goals and figures. Sorting the lines makes the
    /// comparison independent of the order in which packs and levels are listed.
    /// </summary>
    private static List<string> Playable(IEnumerable<PlumoLevel> levels) =>
        [.. levels.Select(level => $"{level.PlumoPackId} {level.LevelId} {level.IsPublished} {level.LevelGoals} {level.FiguresJSON}").Order()];

    private static void Spoil(PlumoLevel level, string junk)
    {
        var figures = ModelHelpers.FiguresFromJson(level.FiguresJSON!);
        // Single throws unless the level has exactly one player figure, so each shipped level must
        // have one.
        var hero = figures.Single(figure => figure.Type == FigureTypes.Player);
        // "nothing changed" has no case here and leaves the level as shipped.
        switch (junk)
        {
            case "every level unpublished":
                level.IsPublished = false;
                break;
            case "every level of pack 999":
                level.PlumoPackId = 999;
                break;
            case "no hero":
                level.FiguresJSON = ModelHelpers.FiguresToJSON(figures.Where(figure => figure != hero));
                break;
            case "an empty board":
                level.FiguresJSON = "[]";
                break;
            case "figures out of reach":
                hero.GridX = 100_000;
                level.FiguresJSON = ModelHelpers.FiguresToJSON(figures);
                break;
            case "damaged figures":
                // Without its last three characters the list of figures is no longer closed, so it
                // cannot be parsed as JSON.
                level.FiguresJSON = level.FiguresJSON![..^3];
                break;
            case "the hero walled in":
                // Bricks on the four neighbouring cells leave a level that is well formed but
                // cannot be played. The archive is accepted, and it is the player's next start
                // that repairs it.
                var walls = new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }.Select(step =>
                    new PlumoFigure { Type = FigureTypes.Brick, GridX = hero.GridX + step.Item1, GridY = hero.GridY + step.Item2 });
                level.FiguresJSON = ModelHelpers.FiguresToJSON([.. figures, .. walls]);
                break;
        }
    }

    /// <summary>The level with the field far longer than the game or the server let a player write it.</summary>
    private static PlumoLevel Oversized(PlumoLevel level, string field)
    {
        string huge = new('w', MiB);
        (level.Author, level.LevelHints, level.LevelPassage, level.LevelPassageScores) = ("Author", "1,1,2,0;", "2:1,2;", "2:1,2;");
        switch (field)
        {
            case "name":
                level.Name = huge;
                break;
            case "author":
                level.Author = huge;
                break;
            case "steps solution":
                // The step is 6 characters long, so MiB / 6 = 174,762 of them make a text of
                // almost 1 MiB. The hint below does the same with markers of 8 characters. Each
                // piece is valid by itself, so the length is what counts.
                level.LevelPassage = string.Concat(Enumerable.Repeat("2:1,2;", MiB / 6));
                break;
            case "score solution":
                level.LevelPassageScores = string.Concat(Enumerable.Repeat("2:1,2;", MiB / 6));
                break;
            case "hint":
                level.LevelHints = string.Concat(Enumerable.Repeat("1,1,2,0;", MiB / 8));
                break;
            case "dialogue line":
                level.LevelDialogues = ModelHelpers.DialoguesToJson(
                    [new Dialogue { Items = [new DialogueItem { Inners = [new DialogueInner { Text = huge, TextRus = "да" }] }] }]);
                break;
            case "figures":
                // As many figures as the reader allows, each on a cell of its own: cell 250
                // becomes column 50, row 2. The excess lies in the 600 spaces put before each
                // GridX, so the text is huge while its content is permitted.
                var figures = Enumerable.Range(0, LevelReader.MostFigures)
                    .Select(cell => new PlumoFigure { Type = FigureTypes.Brick, GridX = cell % 100, GridY = cell / 100 });
                level.FiguresJSON = ModelHelpers.FiguresToJSON(figures).Replace("\"GridX\"", new string(' ', 600) + "\"GridX\"", StringComparison.Ordinal);
                break;
        }

        return level;
    }

    private static PlumoPack Renumbered(PlumoPack pack, int number)
    {
        // The pack and its levels get the same number, so the list agrees with itself and differs
        // from the shipped one in its numbers alone.
        pack.PlumoPackId = number;
        pack.Levels.ForEach(level => level.PlumoPackId = number);
        return pack;
    }

    private static PlumoLevel Level(string id, int pack)
    {
        // The pack set here is what the server claims, which the game must not simply believe.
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
        // Gathers each text that the request reports and returns the last, which is the final
        // outcome. If nothing were reported, the index would throw and the test would fail. The
        // reply must be queued before this call.
        var texts = new List<string>();
        Game.Complete(EditorWebMethods.GetMyLevels(texts.Add));
        return texts[^1];
    }

    private string PacksOutcome(byte[] archive, decimal version = 9)
    {
        Server.Answer(archive);
        var texts = new List<string>();
        // The version is the number the game asks for and stores on success. The isAdmin argument
        // is fixed here and is separate from AppSettings.IsAdmin, which the tests set themselves.
        Game.Complete(LevelsManager.instance.GetLevelsFromServer(version, isAdmin: true, texts.Add));
        return texts[^1];
    }
}
