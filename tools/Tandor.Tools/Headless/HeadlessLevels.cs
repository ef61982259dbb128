using Tandor.Tools.Boards;

namespace Tandor.Tools.Headless;

/// <summary>Gives a headless game's player levels of their own, as the editor and the upload would, without the clicks.</summary>
public static class HeadlessLevels
{
    /// <summary>One move to the right wins it.</summary>
    public const string Corridor = "# # # # # # / # P . . E # / # # # # # #";

    /// <summary>Stores a level among the player's own. With a picture it counts as solved and can be uploaded.</summary>
    public static PlumoLevel MakeLevel(this HeadlessHost game, string? name, byte[]? picture, string board = Corridor)
    {
        game.Run.MakeCurrent();
        var level = new BoardText(board).ToLevel(GuidHelper.ShortGuid());
        (level.Name, level.PlumoPackId, level.IsLevelHasStars) = (name, -1, false);
        if (picture != null)
        {
            (level.BestScore, level.BestSteps, level.BestTime) = (60, 1, 5);
            level.LevelPassage = level.LevelPassageScores = "1:2,1;1:3,1;1:4,1;";
            IOHelpers.FileFromBytesVoid(picture, Path.Combine(IOHelpers.LevelImagesFolder, LevelPictures.FileName(level)));
        }

        UserDataManager.SaveMyLevel(level.LevelId);
        LevelsManager.instance.SaveLevel(level, sortNum: UserDataManager.GetMyLevels().Count);
        return level;
    }

    /// <summary>Makes a level and uploads it. The player must be logged in.</summary>
    public static PlumoLevel PublishLevel(
        this HeadlessHost game, string name, byte[] picture, bool hasStars = false, string board = Corridor)
    {
        var level = game.MakeLevel(name, picture, board);
        if (game.Ask<string>(done => LevelPublishing.Upload(level, picture, (_, code) => done(code))) is { Length: > 0 } failure)
            throw new InvalidOperationException(failure);

        UserDataManager.PublishMyLevel(level.LevelId);
        LevelsManager.instance.SaveLevelName(level, setAuthorName: true);
        if (hasStars && game.Ask<bool>(done => LevelPublishing.EnableStarsUserLevel(level, done)))
            LevelsManager.instance.EnableStarsLevel(level.LevelId);
        return level;
    }
}
