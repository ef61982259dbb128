/*
 * Exercises the administrator's tools for a level, a pack and the account, each of which shows the
 * device's data beside the server's. Before each test the constructor registers a player, makes
 * that account an administrator and plays, so both sides hold results to compare. The tests then
 * make the two sides differ, or break the line, and read the labels again after each click.
 */
namespace Tandor.Game.Tests.Net;

public sealed class AdminToolsTests : OnlineGames
{
    private const string FailureText = "The request to the server failed";

    private readonly HeadlessGame game;

    /// <summary>
    /// xUnit builds the class anew for each test, so no test sees the deletions of another. The
    /// account has to be registered before it can be made an administrator.
    /// </summary>
    public AdminToolsTests() : base(isEmpty: false)
    {
        game = Start();
        game.Register();
        Server.MakeAdmin(game);
        Play(game);
    }

    private static PlumoLevel FirstLevel => LevelsManager.instance.GetLocalLevels(LevelsManager.instance.packId)[0];

    /// <summary>
    /// One text per row: the figure, then whether the device has it, then whether the server has
    /// it.
    /// </summary>
    private static List<string> FigureRows => [.. Scenes.FindAll<AdminMyFigureInfo>()
        .Select(row => $"{row.FigureText.Text} {row.LocalText.Text} {row.ServerText.Text}")];

    [Fact]
    public void The_level_tool_clears_one_category_on_the_server_and_on_the_device()
    {
        game.OpenLevel(FirstLevel);
        // These three values belong to the current run and come back in the RunBest label as 120,
        // 14 and 9.5.
        game.Manager.AddScoreToList(120);
        game.Manager.AddStepsToList(14);
        game.Manager.AddTimeToList(9.5f);
        string score = $"{FirstLevel.BestScore}";
        Click("AdminInfoBttn");
        Assert.Equal([score, score, "80", "1"], Texts("ServerBestScores", "LocalBestScores", "MyBestScores", "MyStarsScores"));

        Click("ClearTimeBttn");
        Assert.Equal(["0", "0", "0", "0"], Texts("ServerBestTime", "LocalBestTime", "MyBestTime", "MyStarsTime"));
        // Clearing the time leaves the score and its hints alone, and the run's own list still
        // holds all three values.
        Assert.Equal([score, "+", "+"], Texts("ServerBestScores", "ServerHelpScores", "LocalHelpScores"));
        Assert.Matches(@"120\D+14\D+9\.5$", Texts("RunBest")[0]);

        Click("ClearScoresBttn");
        // The score's hint goes on both sides together with the score, while the hint for steps
        // stays.
        Assert.Equal(["0", "-", "-", "+"], Texts("ServerBestScores", "ServerHelpScores", "LocalHelpScores", "LocalHelpSteps"));
        // Clearing the scores empties the whole run, its steps and time included.
        Assert.Matches("null.+null.+null", Texts("RunBest")[0]);
        Assert.DoesNotContain(FailureText, game.ShownTexts());
    }

    [Fact]
    public void Only_the_administrators_game_fetches_a_level_that_is_not_published()
    {
        var level = FirstLevel;
        // Ask waits for the reply, so the level is already unpublished when it is opened.
        game.Ask<string>(done => EditorWebMethods.SetLevelPublishedAdmin(level.LevelId, level.PlumoPackId, false, done));

        game.OpenLevel(level);
        string score = $"{FirstLevel.BestScore}";
        Click("AdminInfoBttn");
        Assert.Equal([score, score], Texts("ServerBestScores", "LocalBestScores"));
        Assert.DoesNotContain(FailureText, game.ShownTexts());
        Assert.Equal(LevelFetch.Stored, game.Ask<LevelFetch>(done => EditorWebMethods.FetchLevel(level.LevelId, level.PlumoPackId, done)));

        var guest = Start("guest");
        guest.Register("Guest");
        // The same level on the same server is Missing for an ordinary player, so the account
        // makes the difference.
        Assert.Equal(LevelFetch.Missing, guest.Ask<LevelFetch>(done => EditorWebMethods.FetchLevel(level.LevelId, level.PlumoPackId, done)));
    }

    [Fact]
    public void The_pack_tool_deletes_the_winnings_and_then_a_level_with_the_packs_state()
    {
        string[] pack = ["LocalPassed", "ServerPassed", "LocalPaid", "ServerPaid"];
        // Saved on the device only, which makes the first row differ from the server while the
        // second still agrees.
        new UserDataService().SaveUserLevelData(null, FirstLevel.LevelId, 81, 12.5f, 7);
        OpenTool("AdminPackRewards");
        Assert.Equal(["YES", "YES", "YES", "YES"], Texts(pack));
        Assert.Equal(["данные не совпадают", "данные совпадают", "1"], Texts("Row1/Same", "Row2/Same", "Profiles"));

        Click("DeleteWinningsBttn");
        // Only the payment is taken back; the pack still counts as passed on both sides.
        Assert.Equal(["YES", "YES", "NO", "NO"], Texts(pack));

        Line.Break(Fault.Killed, "DeleteLevelUserData");
        Click("Row1/DeleteBttn");
        Assert.Contains(FailureText, game.ShownTexts());
        // The device's copy is removed only after the server has confirmed, so a lost request
        // leaves the result in place.
        Assert.NotNull(UserDataManager.GetUserLevelData(FirstLevel.LevelId));

        Line.Mend();
        Click("Row1/DeleteBttn");
        Assert.Equal(["NO", "NO", "NO", "NO"], Texts(pack));
        // Losing one level is enough to undo the pack. The first row now reads as matching because
        // the result is missing on both sides, and the second level keeps its own.
        Assert.Equal(["NO", "NO", "данные совпадают", "YES"], Texts("Row1/Local", "Row1/Server", "Row1/Same", "Row2/Server"));
    }

    [Fact]
    public void The_user_tool_compares_the_figures_and_a_deletion_sends_all_that_is_left()
    {
        // Replaces the device's list only. The server still has the Exit and a Teleport, and has
        // never heard of the Laser. A special type of -1 is shown without brackets.
        new UserDataService().SetUserFigures(
        [
            new UserFigures { FigureType = (int)FigureTypes.Exit, FigureSpecialType = -1 },
            new UserFigures { FigureType = (int)FigureTypes.Laser, FigureSpecialType = 2 },
        ]);
        OpenTool("AdminUserData");
        Assert.Equal(["Exit YES YES", "Laser (2) YES NO"], FigureRows[..2]);
        Assert.Contains("Teleport (3) NO YES", FigureRows);
        Assert.Equal(["325", "325"], Texts("LocalCoins", "ServerCoins"));

        Click("Row1/DeleteBttn");

        // Row 1 was the Exit. The device sends what remains as the complete list, so the Laser
        // appears on the server and the Teleport, known only there, disappears.
        Assert.Equal(["Laser (2) YES YES"], FigureRows);
    }

    [Fact]
    public void The_user_tool_saves_only_a_sensible_field_size_and_says_when_the_server_did_not()
    {
        OpenTool("AdminUserData");
        // Text, zero, a negative number and 1500 all leave the 12 in place; 15 is taken and
        // becomes the value that the failed save below starts from.
        foreach (var (typed, size) in new[] { ("abc", "12"), ("0", "12"), ("-3", "12"), ("1500", "12"), ("15", "15") })
        {
            SaveFieldSize(typed);
            Assert.Equal([size, size], Texts("LocalField", "ServerField"));
        }

        Line.Break(Fault.Killed, "SaveMyPurseData");
        SaveFieldSize("18");
        // The device keeps the new size even though the request was lost, so the two labels part.
        Assert.Equal(["18", "15"], Texts("LocalField", "ServerField"));
        Assert.Contains(FailureText, game.ShownTexts());
    }

    [Theory]
    [InlineData("AdminLevelData")]
    [InlineData("AdminPackRewards")]
    [InlineData("AdminUserData")]
    public void A_tool_without_a_server_says_so_and_can_be_closed(string tool)
    {
        // No action is named, unlike in the other tests, so the break is not limited to one
        // request.
        Line.Break(Fault.Killed);
        OpenTool(tool);
        Assert.Contains(FailureText, game.ShownTexts());

        Click(tool + "/CloseBttn");
        Assert.False(Scenes.IsLoaded(tool));
    }

    private void OpenTool(string name)
    {
        // The tool is laid over LevelsSelect, which stays loaded beneath it.
        game.OpenScene("LevelsSelect");
        Scenes.LoadOnTop(name);
        game.TickSeconds(1);
    }

    /// <summary>
    /// The second of ticks gives the request and its reply time to reach the labels.
    /// </summary>
    private void Click(string path)
    {
        game.Click(path);
        game.TickSeconds(1);
    }

    private void SaveFieldSize(string text)
    {
        game.TypeInto("EditorInput", text);
        Click("EditorSaveBttn");
    }

    /// <summary>
    /// Returns the texts in the order of the paths; each path must name the object that carries the
    /// label itself.
    /// </summary>
    private List<string> Texts(params string[] paths) => [.. paths.Select(path => game.Find(path)!.Require<Label>().Text)];
}
