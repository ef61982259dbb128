/*
 * Runs the game's level exchange between headless devices and a test server: players publish,
 * fetch and rate levels, page through community levels and make packs, while an administrator
 * edits a draft that players receive once it is published. A test gets its devices from Start,
 * gives them accounts, and passes the calls of EditorWebMethods, LevelsManager and UserDataManager
 * to Ask, Await or Complete, which run them and hand back the answer. Those managers are static
 * and reflect the device that is current, so what a device stored is read after that device was
 * started and before the next one is. Level and Jpeg supply the contents sent, and
 * AssertSameContents and Size check what comes back.
 */
using SkiaSharp;
using Tandor.Tools.Headless;
using static Tandor.Game.Net.EditorWebMethods;

namespace Tandor.Game.Tests.Net;

public sealed class LevelExchangeTests() : OnlineGames(isEmpty: false)
{
    /// <summary>
    /// A raw literal, so both backslashes are in the text and form one escaped backslash in JSON.
    /// Together with the Cyrillic letters and the tildes they must come back character for
    /// character, because AssertSameContents compares the text itself.
    /// </summary>
    private const string Dialogues = """[{"DialogueType":"0","Items":[{"Inners":[{"Text":"Привет \\ ~there~"}]}]}]""";

    private static readonly byte[] Jpeg = Picture();

    /// <summary>
    /// Three devices take part: the author's, a guest's that fetches by id, and a second one of the
    /// author that starts without the level and must get it back from the server. A repeated upload
    /// of the same picture or id must be refused.
    /// </summary>
    [Fact]
    public void A_published_level_is_fetched_rated_and_comes_back_to_its_author()
    {
        var author = Start();
        author.Register("Pilot");
        Publish(author, "a-b-c");
        Assert.Contains("Dublicate", author.Ask<string>(done => UploadImageToServer(Jpeg, "a-b-c.jpg", false, done)));
        Assert.Contains("already exists", author.Ask<string>(done => UploadLevelToServerUser(Level(), "a-b-c", done)));
        // Sets what the guest later reads as IsLevelHasStars on the fetched copy.
        Assert.True(author.Await<bool>(done => UserDataManager.AddStarsToLevel("a-b-c", done)));

        var guest = Start("guest");
        guest.Register("Guest");
        Assert.True(guest.Ask<bool>(done => GetLevelFromServer("a-b-c", 32, done)));
        var fetched = LevelsManager.instance.GetLocalLevel("a-b-c")!;
        AssertSameContents(fetched);
        Assert.Equal(("Pilot", true), (fetched.Author, fetched.IsLevelHasStars));

        // The same player votes up and then down. The expected counts of 0 up and 1 down show that
        // the second vote replaces the first; adding it would give 1 and 1.
        guest.Await<LevelVotingsDTO?>(done => UserDataManager.RateLevel("a-b-c", true, null, done));
        guest.Await<LevelVotingsDTO?>(done => UserDataManager.RateLevel("a-b-c", false, null, done));
        var votes = guest.Await<LevelVotingsDTO?>(done => UserDataManager.GetRatesLevel("a-b-c", done))!;
        Assert.Equal((0, 1, 0), (votes.UpRating, votes.DownRating, votes.MyVote));

        var again = Start("second");
        again.LogIn("Pilot");
        Assert.Equal(1, again.Ask<int>(GetMyLevelsCount));
        Assert.Equal("ok", LastText(again, GetMyLevels));
        Assert.Equal("a-b-c", Assert.Single(UserDataManager.GetMyLevels()).LevelId);
        AssertSameContents(LevelsManager.instance.GetLocalLevel("a-b-c")!);
        // The picture is not asserted as a download result: it has to lie in the images folder by
        // the time GetMyLevels has ended.
        Assert.Equal(Size(Jpeg), Size(File.ReadAllBytes(Path.Combine(IOHelpers.LevelImagesFolder, "a-b-c.jpg"))));
    }

    [Fact]
    public void Each_community_level_fetches_the_next_across_the_pages()
    {
        var author = Start();
        author.Register();
        // Published in reverse, so a-b-22 goes up first and a-b-0 last, which makes a-b-0 the
        // newest. The 23 levels exceed the 11 passed with the first request, so the loop has to
        // run past what that request brought.
        string[] newestFirst = [.. Enumerable.Range(0, 23).Select(number => $"a-b-{number}")];
        foreach (string id in newestFirst.Reverse())
            Publish(author, id);

        var game = Start("guest");
        var levels = LevelsManager.instance;
        var page = game.Await<List<PlumoLevel>?>(done => levels.GetUserLevelsFromServer(UserLevelsType.Newest, 0, 11, done));
        UserLevels.AddUserLevels(page!);
        foreach (string id in newestFirst)
        {
            // LoadNextUserLevel goes by the current level. Before any is set it must give a-b-0;
            // the SetLevel at the end of each round moves on, so that after a-b-0 the next call
            // gives a-b-1.
            Assert.Equal(id, game.Await<PlumoLevel?>(levels.LoadNextUserLevel)?.LevelId);
            // The figures and the picture are checked on the device only once the outstanding
            // requests are done.
            game.FinishRequests();

            Assert.NotEmpty(levels.GetLocalLevel(id)!.Figures);
            Assert.True(File.Exists(Path.Combine(IOHelpers.UserLevelsFolder, id + ".jpg")));
            levels.SetLevel(id);
        }
    }

    [Fact]
    public void A_player_makes_a_pack_and_fetches_it()
    {
        var game = Start();
        Assert.Equal("Error to create pack", game.Ask<string>(AddUserPack));

        game.Register();
        int number = NumberOf(game.Ask<string>(AddUserPack));
        var pack = game.Ask<PlumoPack?>(done => GetUserPack(number, done))!;

        Assert.Equal((number, true), (pack.PlumoPackId, pack.IsMyPack));
        Assert.NotEqual(default, pack.DateCreated);
        // No pack has been made with the next number, so the answer is null rather than an error
        // text.
        Assert.Null(game.Ask<PlumoPack?>(done => GetUserPack(number + 1, done)));

        // Reads the number after the last underscore and strips a closing quote: an outcome ending
        // in _33" splits to 33" and parses as 33. A text without a number there throws and fails
        // the test.
        static int NumberOf(string outcome) =>
            int.Parse(outcome.Split('_')[^1].Trim('"'), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void An_administrator_edits_the_draft_and_players_get_it_once_published()
    {
        // The underscore and the space have to survive in each call that carries the id.
        const string Id = "pack_new 1";
        var game = Start();
        game.Register();
        var levels = LevelsManager.instance;
        int packId = levels.GetLocalPacks(true)[0].PlumoPackId;
        // The same call that succeeds below is refused while the account is not yet an
        // administrator's.
        Assert.Equal(UploadError, game.Ask<string>(done => UploadToServerAdmin(Level(), Id, "New", packId, false, done)));

        Server.MakeAdmin(game);
        Assert.True(game.Ask<bool>(GetCurrentPacksStatus));
        Assert.Contains("Success", game.Ask<string>(done => UploadImageToServer(Jpeg, Id + ".jpg", true, done)));
        Assert.Equal(LevelSaved, game.Ask<string>(done => UploadToServerAdmin(Level(), Id, "New", packId, false, done)));
        // The same id is saved a second time under its final name. The player's copy is compared
        // with that name, so "New" must not be what gets published.
        Assert.Equal(LevelSaved, game.Ask<string>(done => UploadToServerAdmin(Level(), Id, Level().Name!, packId, true, done)));
        Assert.Equal(LevelSaved, game.Ask<string>(done => SetLevelPublishedAdmin(Id, packId, true, done)));
        Assert.Equal("Ok", game.Ask<string>(done => UpdateDialoguesToServer(Id, Dialogues, done)));
        Assert.Equal("Success", game.Ask<string>(done => UpdateScores(Id, 90, 2, 1.5f, "1:1,1;", "1:2,2;", done)));
        // Of the scores 90, 2 and 1.5 just stored, the middle flag clears the steps. The player
        // therefore ends up with 90, null and 1.5.
        Assert.Equal(LevelSaved, game.Ask<string>(done => DeleteScores(Id, false, true, false, done)));
        Assert.Contains("does not exists", game.Ask<string>(done => DeleteScores("none", true, true, true, done)));
        Assert.True(game.Ask<bool>(done => DeleteServerLevelData(Id, done)));
        Assert.True(game.Ask<bool>(done => DeleteServerPackData("32", true, done)));

        // Publishing yields the version that the player's device must then see as newer and
        // download by. A null here throws at Value.
        decimal version = Server.Operate(server => server.PublishPacks())!.Value;
        var player = Start("second");
        Assert.Equal(version, player.Ask<decimal?>(LevelsManager.instance.CheckPacksVersion));
        Assert.Equal("ok", LastText(player, done => LevelsManager.instance.GetLevelsFromServer(version, false, done)));
        // The new level is expected at the end of its pack.
        var level = LevelsManager.instance.GetLocalLevels(packId)[^1];
        AssertSameContents(level);
        Assert.Equal((90, null, 1.5f), (level.BestScore, level.BestSteps, level.BestTime));
    }

    [Fact]
    public void Only_an_administrator_downloads_the_draft()
    {
        var game = Start();
        game.Register();
        var levels = LevelsManager.instance;
        // A version just above the installed one, such as 1.6 for 1.5. The same request is made
        // before and after the account becomes an administrator's, so the role alone decides the
        // outcome.
        decimal draft = levels.CurrentPacksVersion() + 0.1m;
        Assert.Equal("error", LastText(game, done => levels.GetLevelsFromServer(draft, true, done)));

        Server.MakeAdmin(game);
        Assert.Equal("ok", LastText(game, done => levels.GetLevelsFromServer(draft, true, done)));
        // In the administrator's editing test this call answers true with no draft downloaded;
        // after the download it must answer false.
        Assert.False(game.Ask<bool>(GetCurrentPacksStatus));
    }

    [Fact]
    public void A_fresh_server_answers_and_has_nothing_newer_than_the_game()
    {
        var game = Start();
        var levels = LevelsManager.instance;

        Assert.True(game.Ask<bool>(NetworkHelpers.IsServerIsAvailable));
        // Null means that the server offers nothing newer than the packs in the game.
        Assert.Null(game.Ask<decimal?>(levels.CheckPacksVersion));
        Assert.Contains(NumberText.Write(levels.CurrentPacksVersion()), game.Ask<string?>(levels.GetPackListFromServer));
        Assert.False(game.Ask<bool>(ResendConfirm));

        game.Register();
        Assert.True(game.Ask<bool>(ResendConfirm));
    }

    /// <summary>
    /// Quotes, a backslash and Cyrillic letters in the name test the escaping on the way, and the
    /// last figure carries a nested action. Each call builds a new level, so a change made to an
    /// uploaded one cannot leak into the expected values.
    /// </summary>
    private static PlumoLevel Level() => new()
    {
        Name = "The \"switch\" и \\",
        LevelGoals = 1,
        BestSteps = 12,
        LevelDialogues = Dialogues,
        FiguresJSON = """
            [{"GridX":0,"GridY":0,"Type":9},{"GridX":2,"GridY":0,"Type":4},
             {"GridX":1,"GridY":2,"Type":7,"FigureSpecialType":1,"FigureActions":[{"GridX":3,"GridY":4,"Position":2,"Action":5}]}]
            """,
    };

    private static byte[] Picture()
    {
        using var bitmap = new SKBitmap(LevelImage.Width, 144);
        bitmap.Erase(SKColors.Teal);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, 75);
        return encoded.ToArray();
    }

    /// <summary>The server keeps a picture encoded afresh, so only what it shows can be compared.</summary>
    private static (int, int) Size(byte[] jpeg) => SKBitmap.DecodeBounds(jpeg) is var info ? (info.Width, info.Height) : default;

    /// <summary>
    /// Both sets of figures go through the same writer before they are compared, so the line breaks
    /// and spacing of the literal in Level don't matter.
    /// </summary>
    private static void AssertSameContents(PlumoLevel level)
    {
        Assert.Equal((Level().Name, Dialogues), (level.Name, level.LevelDialogues));
        Assert.Equal(ModelHelpers.FiguresToJSON(Level().Figures), ModelHelpers.FiguresToJSON(level.Figures));
    }

    /// <summary>
    /// Both replies are asserted, so a failed preparation stops here and not at a later, misleading
    /// check.
    /// </summary>
    private static void Publish(HeadlessHost game, string levelId)
    {
        Assert.Contains("Success", game.Ask<string>(done => UploadImageToServer(Jpeg, levelId + ".jpg", false, done)));
        Assert.Equal("Ok", game.Ask<string>(done => UploadLevelToServerUser(Level(), levelId, done)));
    }

    /// <summary>
    /// Runs the download to its end, collects each text it reports and returns the last, which is
    /// the outcome. A download that reports nothing makes the index throw.
    /// </summary>
    private static string LastText(HeadlessHost game, Func<Action<string>, IEnumerator<Wait>> download)
    {
        var texts = new List<string>();
        game.Complete(download(texts.Add));
        return texts[^1];
    }
}
