namespace Tandor.Game.Storage;

/// <summary>
/// The changes of a level that the player made, which touch both the player's list of own levels and the level's row in the
/// content database. The two files commit one after the other, so each change is made in steps of one file each, in an order
/// in which a step that fails leaves the whole change or none of it in sight: a level is the player's when it is listed and its
/// row is stored, and a listed level without a row is dropped, at the latest at the next start.
/// </summary>
public static class OwnLevelSteps
{
    private static LevelsManager Levels => LevelsManager.instance;

    /// <summary>Lists the level first, since a row that is not listed would be lost, and then stores its row.</summary>
    /// <param name="save">Stores the row; a plain save when none is given.</param>
    public static bool Add(PlumoLevel level, Func<bool>? save = null) =>
        UserDataManager.SaveMyLevel(level.LevelId) && (save ?? (() => Levels.SaveLevel(level)))();

    /// <summary>The row goes first, and with it the level; its listing follows.</summary>
    public static bool Delete(PlumoLevel level)
    {
        if (!Levels.DeleteLevel(level))
            return false;

        UserDataManager.ForgetMyLevel(level.LevelId);
        return true;
    }

    /// <summary>Lists the level under its new id, moves its row there, and then drops the old listing.</summary>
    public static bool Move(string oldId, string newId)
    {
        if (!UserDataManager.SaveMyLevel(newId))
            return false;

        if (!Levels.ChangeLevelId(oldId, newId))
        {
            UserDataManager.ForgetMyLevel(newId);
            return false;
        }

        UserDataManager.ForgetMyLevel(oldId);
        return true;
    }
}
