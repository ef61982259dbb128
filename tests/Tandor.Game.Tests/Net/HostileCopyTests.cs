/*
 * Plays a server that answers GetMyData with forged copies of the player's data, and checks what
 * the game takes from them. Copy writes readable values that are out of range or name unknown
 * levels, while UnreadableCopy writes numbers and flags that cannot be parsed. Both raise the
 * shared counter, which gives every copy a fresh marker and lets the tests count the downloads.
 * The forged answers are set only after an honest registration, so that an account exists to log
 * in to.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Tandor.Tools.Headless;
using static Tandor.Game.Tests.Net.Hostile;

namespace Tandor.Game.Tests.Net;

/// <summary>The copy of the player's data that a hostile server hands out is taken only as far as the game could have written it.</summary>
public sealed class HostileCopyTests : OnlineGames
{
    private const string Absent = "left out";

    /// <summary>
    /// Raised with Interlocked because replies may be written on another thread than the test's.
    /// The first copy gets the marker 1001, the second 1002.
    /// </summary>
    private int copies;

    [Fact]
    public void A_copy_full_of_rubbish_leaves_only_what_a_game_could_have_written()
    {
        var game = Start();
        game.Register();
        string played = LevelsManager.instance.GetLocalLevels(LevelsManager.instance.GetLocalPacks(false)[0].PlumoPackId)[0].LevelId;
        Line.Answer(new Dictionary<string, RequestDelegate> { ["GetMyData"] = Copy(played) });

        var other = Start("second");
        other.LogIn();

        var results = new UserDataService().GetUserAllLevelsDataById(Ids(played));
        // With a played level, Ids gives 1 + 3 + 4,000 + 12,000 = 16,004 rows, and exactly the
        // permitted number may be left of them.
        Assert.Equal(ServerCopyCheck.MostRows, results.Count);
        Assert.Contains(results, row => row.LevelId == played && row.ScoreStarsInt == 3);
        Assert.DoesNotContain(results, row => row.LevelId is "" or "../../escape" or "no such level");
        // Values that are out of range fall back to those of a new player instead of being
        // clamped: coins of int.MaxValue become StartCoins, and the language 99 becomes English.
        Assert.Equal((UserData.StartCoins, 0, UserData.StartEditorField), (UserDataManager.MyCoins, UserDataManager.MyCrystals, UserDataManager.EditorSize));
        Assert.Equal(Language.English, UserDataManager.Language);
        Assert.Equal([played], UserDataManager.MyTips.Select(tips => tips.LevelId));
    }

    /// <summary>
    /// The cases are a number in exponent form, an integer too large even for a long, a text, a
    /// null and a missing member, since a JSON reader may treat each of them differently.
    /// </summary>
    [Theory]
    [InlineData("1e30")]
    [InlineData("1000000000000000000000000000000")]
    [InlineData("\"lots\"")]
    [InlineData("null")]
    [InlineData(Absent)]
    public void A_number_that_cannot_be_read_keeps_what_the_device_holds(string unreadable)
    {
        var game = Start();
        game.Register();
        Play(game);
        var before = Progress(game);
        // The copy names the levels and packs that the device already holds, so each unreadable
        // value is aimed at a row that could be overwritten.
        var levels = new UserDataService().GetUserAllLevelsData().Select(row => row.LevelId).ToList();
        var packs = LevelsManager.instance.GetLocalPacks(false).Select(pack => pack.PackId!).ToList();
        Line.Answer(new Dictionary<string, RequestDelegate>
        {
            ["GetMyData"] = context => context.Response.WriteAsync(UnreadableCopy(unreadable, levels, packs)),
            ["CheckMarker"] = Text("NotSynced"),
        });

        var next = Start();
        Assert.True(next.RestoreSession());

        // Without this count the test would also pass if the copy had never been fetched, since
        // the progress would then be unchanged anyway.
        Assert.Equal(1, copies);
        Assert.Equal(before, Progress(next));
    }

    [Fact]
    public void A_server_that_always_says_changed_gets_its_copy_downloaded_once_a_start()
    {
        var game = Start();
        game.Register();
        Line.Answer(new Dictionary<string, RequestDelegate>
        {
            ["GetMyData"] = Copy(played: null),
            ["CheckMarker"] = Text("NotSynced"),
        });

        var other = Start("second");
        other.LogIn();
        // Requests are run to their end before counting, so that a repeated download, set off by
        // the marker that still does not match, would show up in the count.
        other.FinishRequests();
        Assert.Equal(1, copies);

        // The forced Init stands for another start and may fetch one copy more, which makes two.
        UserDataManager.Init(force: true);
        other.FinishRequests();
        Assert.Equal(2, copies);
    }

    /// <summary>The rows of <see cref="Ids"/>, a purse of extremes and a language that does not exist, under a new marker each time.</summary>
    private RequestDelegate Copy(string? played) => context =>
    {
        var ids = Ids(played).ToList();
        // The played level gets 3 stars, the most that a result holds here; "Abcd-0000-Ijkl" gets
        // the impossible 7 and "Abcd-0000-Efgh" an ordinary 2.
        var results = ids.Select(id => Result(id, stars: id == played ? 3 : id.EndsWith("Ijkl", StringComparison.Ordinal) ? 7 : 2)).ToList();
        string copy = JsonConvert.SerializeObject(new
        {
            MyCoins = int.MaxValue,
            MyCrystals = -int.MaxValue,
            MyEditorField = int.MaxValue,
            LanguageId = 99,
            LevelDatas = results,
            Tips = new[] { new { LevelId = played ?? "", LevelHints = true }, new { LevelId = "../x", LevelHints = true } },
            TimeSpanLastSync = NumberText.Write(Interlocked.Increment(ref copies) + 1000),
        });
        return context.Response.WriteAsync(copy);
    };

    /// <summary>Every number and flag of the copy, for each result, tips and pack of the device, written as §, under a new marker.</summary>
    /// <param name="unreadable">What stands for each, or <see cref="Absent"/> to leave them all out.</param>
    private string UnreadableCopy(string unreadable, List<string> levels, List<string> packs)
    {
        string copy = $$"""
            {"MyCoins":§,"MyCrystals":§,"MyEditorField":§,"LanguageId":§,
             "LevelDatas":[{{string.Join(',', levels.Select(id =>
                 $$"""{"LevelId":"{{id}}","Score":§,"Time":§,"Steps":§,"ScoreStars":§,"TimeStars":§,"StepsStars":§}"""))}}],
             "Tips":[{{string.Join(',', levels.Select(id =>
                 $$"""{"LevelId":"{{id}}","LevelHints":§,"LevelPassage":§,"LevelPassageScores":§}"""))}}],
             "PackData":[{{string.Join(',', packs.Select(id => $$"""{"PackId":"{{id}}","RewardPaid":§}"""))}}],
             "TimeSpanLastSync":"{{NumberText.Write(Interlocked.Increment(ref copies) + 1000)}}"}
            """;
        // Leaving members out must still give valid JSON, so a comma goes with each. The first
        // pattern takes the comma before a member, as in ,"Score":§ after a LevelId. The second
        // takes the comma after it, which the four members at the start need, as only a brace
        // stands before them.
        return unreadable == Absent
            ? Regex.Replace(copy, """,\s*"\w+":§|"\w+":§,\s*""", "")
            : copy.Replace("§", unreadable, StringComparison.Ordinal);
    }

    /// <summary>
    /// The played level, three that no game knows, 4,000 that hold seven stars, and more community levels than a copy may hold.
    /// </summary>
    private static IEnumerable<string> Ids(string? played) =>
    [
        .. played == null ? [] : new[] { played },
        "", "../../escape", "no such level",
        .. Enumerable.Range(0, 4000).Select(index => $"Abcd-{index:D4}-Ijkl"),
        .. Enumerable.Range(0, 12_000).Select(index => $"Abcd-{index:D4}-Efgh"),
    ];

    /// <summary>
    /// The property names become the JSON keys, so renaming one here takes that value out of the
    /// copy.
    /// </summary>
    private static object Result(string id, int stars) =>
        new { LevelId = id, Score = 80, Time = 12.5, Steps = 7, ScoreStars = stars, TimeStars = 1, StepsStars = 0 };
}
