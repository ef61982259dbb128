namespace Tandor.Game.Results;

/// <summary>
/// A win as it was rated, saved and paid in the tick in which the level was won, so that a game that ends at once keeps it.
/// The level-complete popup shows it against the results that were held before.
/// </summary>
public sealed record SavedWin(UserLevelData? Before, StarRating Rating)
{
    private static LevelsManager Levels => LevelsManager.instance;

    /// <summary>Null in a test play, which is neither rated nor saved.</summary>
    public static SavedWin? Save(GameManager game)
    {
        if (TestingLevelManager.instance != null)
            return null;

        string levelId = Levels.levelId ?? "";
        var level = Levels.IsUserLevel
            ? Levels.GetLocalLevel(levelId)
            : Levels.GetLocalLevels(Levels.packId).Find(listed => listed.LevelId == levelId);
        var before = UserDataManager.GetUserLevelData(levelId);
        var held = StarRating.Of(before);
        var rating = StarRating.Of(level, game.GetScore, game.GetTime, game.GetSteps).AtLeast(held);

        // The stars of a level without them are counted all the same, since they can be bought.
        var stars = level is { IsLevelHasStars: true } ? rating : default;
        UserDataManager.SaveMyData(
            levelId, Levels.IsUserLevel ? PlumoPack.UserLevelsUniqueId : Levels.pack?.PackId,
            game.GetScore, game.GetTime, game.GetSteps, stars.scoreStars, stars.timeStars, stars.stepsStars,
            BeatsATarget(level, game) ? game.PlayerProgressPassage : null, payNewStars: true);
        return new SavedWin(before, rating);
    }

    /// <summary>A win that saves and pays nothing, shown against the results that are held.</summary>
    public static SavedWin Unsaved()
    {
        var held = UserDataManager.GetUserLevelData(Levels.levelId ?? "");
        return new SavedWin(held, StarRating.Of(held));
    }

    /// <summary>Only such a run is worth sending: it may become the level's solution.</summary>
    private static bool BeatsATarget(PlumoLevel? level, GameManager game) =>
        game.GetScore > level?.BestScore
        || game.GetSteps < level?.BestSteps
        || (level?.BestTime is { } time && game.GetTime < Math.Max(1, time));
}
