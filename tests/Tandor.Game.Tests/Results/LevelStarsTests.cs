using System.Globalization;
using Tandor.Game.Tests.Menus;
using Tandor.Game.Tests.Net;
using Tandor.Game.Tests.Storage;
using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Results;

/// <summary>
/// Stars bought in the share popup of a level that the player has just published, and in the level-complete popup of a win.
/// </summary>
public sealed class LevelStarsTests : OnlineGames, IDisposable
{
    private TestGame game;

    public LevelStarsTests()
    {
        game = Restart();
        game.Register();
        UserDataManager.AddMyCrystals(BuyStarsPopup.Price - UserDataManager.MyCrystals);
    }

    void IDisposable.Dispose()
    {
        game.Dispose();
        Dispose();
    }

    /// <summary>
    /// Either the crystals are gone and the level has its stars, also after a restart, or neither, and the server was not asked.
    /// </summary>
    [Theory]
    [InlineData("the content database held by another program", true)]
    [InlineData("a full player database", false)]
    [InlineData("the player database held by another program", false)]
    public void Stars_are_bought_with_their_price_or_not_at_all_and_once(string trouble, bool isBought)
    {
        game.OpenTestPlay();
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        game.SubmitLevel("Comet");
        string levelId = LevelsManager.instance.editLevelId!;

        using (Cause(trouble))
        {
            game.Click("BuyLevelStarsPopup/BuyBttn");
            game.TickSeconds(1);
        }

        Assert.Equal((isBought ? 0 : BuyStarsPopup.Price, isBought), (UserDataManager.MyCrystals, game.Find("StarsPanel") != null));
        Assert.Equal(isBought, Line.Requests.Any(request => request.Action == "EnableStarsLevel"));
        game = Restart();
        Assert.Equal(
            (isBought ? 0 : BuyStarsPopup.Price, isBought),
            (UserDataManager.MyCrystals, LevelsManager.instance.GetLocalLevel(levelId)!.IsLevelHasStars));

        // The server grants them again, and they cost nothing the second time.
        if (isBought)
        {
            game.RestoreSession();
            Assert.True(game.Await<bool>(done => UserDataManager.AddStarsToLevel(levelId, done)));
            Assert.Equal(0, UserDataManager.MyCrystals);
        }
    }

    /// <summary>
    /// The game is killed while it waits for the server's answer. Its next start shows no stars that the server does not hold,
    /// asks again once the server is reached, and ends with the stars and their price, or with neither.
    /// </summary>
    [Theory]
    [InlineData(Fault.Killed, null, true)] // the request never reached the server
    [InlineData(Fault.Lost, null, true)] // the server enabled them, and the answer was lost
    [InlineData(Fault.Killed, "levelNotExists", false)] // the server then has no such level
    public void Stars_whose_answer_never_came_are_asked_for_again(Fault fault, string? refusal, bool hasStars)
    {
        UserDataManager.AddMyCrystals(BuyStarsPopup.Price);
        game.OpenTestPlay();
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        game.SubmitLevel("Comet");
        string levelId = LevelsManager.instance.editLevelId!;
        Line.Break(fault, "EnableStarsLevel");
        game.Click("BuyLevelStarsPopup/BuyBttn");
        game.TickSeconds(1);

        game = Restart();
        Assert.Equal((BuyStarsPopup.Price, false), (UserDataManager.MyCrystals, HasStarsHere()));

        ComeBack(refusal);

        int crystals = hasStars ? BuyStarsPopup.Price : 2 * BuyStarsPopup.Price;
        Assert.Equal((crystals, hasStars), (UserDataManager.MyCrystals, HasStarsHere()));
        Line.Mend();
        var guest = Start("guest");
        guest.Register("Guest");
        Assert.True(guest.Ask<bool>(done => EditorWebMethods.GetLevelFromServer(levelId, 32, done)));
        Assert.Equal(hasStars, LevelsManager.instance.GetLocalLevel(levelId)!.IsLevelHasStars);
        Assert.Equal(crystals.ToString(CultureInfo.InvariantCulture), ProgressOnServer().Single(line => line.StartsWith("purse ", StringComparison.Ordinal)).Split(' ')[2]);

        bool HasStarsHere() => LevelsManager.instance.GetLocalLevel(levelId)!.IsLevelHasStars;
    }

    /// <summary>
    /// The player wins a community level without stars and buys them in the level-complete popup, and no answer comes. The player
    /// sees the error; once the server says yes, after a restart, the win's stars are the player's, saved and paid as new, here
    /// and on the server. A no gives the crystals back and the win keeps no stars.
    /// </summary>
    [Theory]
    [InlineData(Fault.Lost, null, true)] // the server enabled them, and the answer was lost
    [InlineData(Fault.Killed, null, true)] // the request never reached the server
    [InlineData(Fault.Killed, "levelNotExists", false)] // the server then has no such level
    public void The_stars_of_a_win_bought_without_an_answer_are_the_players_with_the_later_yes(
        Fault fault, string? refusal, bool hasStars)
    {
        game.OpenTestPlay();
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        game.SubmitLevel("Comet");
        string levelId = game.OpenPublishedLevel().LevelId;
        Assert.Equal(Outcome.Won, game.Play(HeadlessWins.ShortWay));
        game.TickSeconds(2);
        int coins = UserDataManager.MyCoins;
        Line.Break(fault, "EnableStarsLevel");
        game.Click(nameof(BuyStarsPanel));
        game.TickSeconds(0.4f);
        game.Click("BuyStarsPopup/BuyBttn");
        game.TickSeconds(2);

        Assert.Contains(game.ShownTexts(), text => text.StartsWith("ERROR!", StringComparison.Ordinal));
        Assert.Equal((0, coins, 0), (UserDataManager.MyCrystals, UserDataManager.MyCoins, StarsWon()));

        game = Restart();
        ComeBack(refusal);
        Line.Mend();

        int stars = hasStars ? 9 : 0;
        Assert.Equal(
            (hasStars ? 0 : BuyStarsPopup.Price, coins + stars, stars),
            (UserDataManager.MyCrystals, UserDataManager.MyCoins, StarsWon()));
        Assert.Contains($"purse {coins + stars} {(hasStars ? 0 : BuyStarsPopup.Price)}", string.Join('\n', ProgressOnServer()));
        var copy = game.Ask<UserDataDTO?>(UserDataHttpServices.GetMyData)!;
        var saved = copy.LevelDatas.Where(row => row.LevelId == levelId);
        Assert.Equal(stars, saved.Sum(row => row.ScoreStars + row.TimeStars + row.StepsStars));

        int StarsWon() => UserDataManager.GetUserLevelData(levelId) is { } row ? StarRating.Of(row).Total : 0;
    }

    /// <summary>The line is back, or the server refuses the stars, and the restarted game reaches its main menu.</summary>
    private void ComeBack(string? refusal)
    {
        Line.Mend();
        if (refusal != null)
            Line.Answer(refusal, 404, "EnableStarsLevel");
        Assert.True(game.RestoreSession());
        game.OpenMenu();
        game.FinishRequests();
    }

    private static IDisposable Cause(string trouble)
    {
        if (trouble.StartsWith("a full", StringComparison.Ordinal))
        {
            BrimmedTables.SetFull(true, UserDataService.databaseName);
            return new Ending(() => BrimmedTables.SetFull(false, UserDataService.databaseName));
        }

        string file = trouble.Contains("player", StringComparison.Ordinal) ? UserDataService.databaseName : DataService.FileName;
        var holder = new Database(Path.Combine(Platform.DataFolder, file));
        holder.Read(db => db.Execute("BEGIN IMMEDIATE"));
        return holder;
    }

    private TestGame Restart()
    {
        game?.Dispose();
        var started = new TestGame(Server.Device() with { ServerAddress = Task.FromResult(Line.Address) });
        UserDataManager.Init();
        return started;
    }

    private sealed class Ending(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
