using Tandor.Tools.Boards;

namespace Tandor.Tools.Headless;

/// <summary>Small levels that lead to the level-complete popup in each of its states.</summary>
public static class HeadlessWins
{
    /// <summary>Wins a level of <see cref="SmallLevel"/> in the fewest steps.</summary>
    public const string ShortWay = "R";

    /// <summary>Wins it in five steps.</summary>
    public const string LongWay = "UDUDR";

    private const int PackNumber = 900;

    private const string Board = """
        origin: 1,1
        #  #  #  #  #  #  #
        #  .  .  .  .  .  #
        #  P  .  *  .  .  E
        #  #  #  #  #  #  #
        """;

    public static PlumoLevel SmallLevel(string levelId)
    {
        var level = new BoardText(Board).ToLevel(levelId);
        (level.BestScore, level.BestTime, level.BestSteps, level.IsPublished) = (10, 30, 1, true);
        return level;
    }

    /// <summary>Makes a pack of small levels with stars the current one, and opens its first level.</summary>
    /// <param name="other">Makes another pack of its own, whose levels are named after it.</param>
    public static PlumoPack OpenSmallPack(
        this HeadlessGame game, int levels = 2, string? reward = "c:50", Action<PlumoLevel>? change = null, int other = 0)
    {
        game.Run.MakeCurrent();
        string name = other == 0 ? "small" : FormattableString.Invariant($"other{other}");
        var pack = new PlumoPack
        {
            PlumoPackId = PackNumber + other,
            PackId = name + "-pack",
            Name = other == 0 ? "First light" : FormattableString.Invariant($"First light {other}"),
            Reward = reward,
        };
        List<PlumoLevel> records = [.. Enumerable.Range(1, levels).Select(number => SmallLevel($"{name}-{number}"))];
        foreach (var (index, level) in records.Index())
        {
            (level.PlumoPackId, level.SortNum, level.IsLevelHasStars) = (pack.PlumoPackId, index + 1, true);
            change?.Invoke(level);
        }

        new DataService().AddUserPack(pack);
        LevelsManager.instance.SaveLevels(records);
        LevelsManager.instance.SetPack(pack);
        LevelsManager.instance.AddLevelsToPack(records);
        game.OpenLevel(records[0]);
        return pack;
    }

    /// <summary>Starts a test play of a new small level, as the editor would.</summary>
    public static void OpenTestPlay(this HeadlessGame game)
    {
        game.Run.MakeCurrent();
        var level = new BoardText(Board).ToLevel(Guid.NewGuid().ToString());
        level.PlumoPackId = PlumoPack.UserLevelsId;
        LevelsManager.instance.SaveLevels([level]);
        LevelsManager.instance.SetEditLevel(level);
        UserDataManager.SaveMyLevel(level.LevelId);

        var test = TestingLevelManagerTemplate.Create();
        (test.plumoLevel, test.isAdmin) = (new BoardText(Board).ToLevel(PlumoLevel.TestLevelId), AppSettings.IsAdmin);
        game.OpenLevel(test.plumoLevel);
        game.TickUntil(() => test.screenshotBytes != null);
    }

    /// <summary>Names and submits the level whose test play has just been won.</summary>
    public static void SubmitLevel(this HeadlessGame game, string name = "Long way round")
    {
        game.Click("WinLevelPopup/UserSaveBttn");
        game.TypeInto("LevelNamePopup/NameInput", name);
        game.Click("LevelNamePopup/SubmitBttn");
        game.TickUntil(() => game.Find(nameof(LevelNamePopup)) == null && game.Find(nameof(LoadPopup)) == null);
    }

    /// <summary>Leaves the test play of a level that has been published, and opens that level as any player would.</summary>
    public static PlumoLevel OpenPublishedLevel(this HeadlessGame game)
    {
        game.Run.MakeCurrent();
        TestingLevelManager.instance?.UnLoad();
        var level = LevelsManager.instance.GetLocalLevel(LevelsManager.instance.editLevelId)!;
        game.OpenLevel(level);
        return level;
    }
}
