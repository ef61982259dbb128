namespace Tandor.Game.Storage;

// While a community level is played, the next one of its list is fetched ahead, so that "next level" need not wait.
public sealed partial class LevelsManager
{
    /// <summary>Fetches a slice of a community list and stores its previews and pictures; null when none come.</summary>
    public void GetUserLevelsFromServer(
        UserLevelsType userLevelsType, int start, int count, Action<List<PlumoLevel>?> levelsCallback)
    {
        StartRoutine(EditorWebMethods.GetLevelsFromServer((int)userLevelsType, start, count, levels =>
        {
            if (levels is { Count: > 0 })
                StorePreviews(levels, () => levelsCallback(levels));
            else
                levelsCallback(null);
        }));
    }

    /// <summary>Stores the levels of a community list that are not known yet, and fetches the missing pictures.</summary>
    public void StorePreviews(List<PlumoLevel> levels, Action done)
    {
        var pictures = new Countdown(done);
        foreach (var preview in levels)
        {
            DiskTrouble.Survive(() => SaveUserLevelIfNotExist(preview, true));
            GetLevelImage(preview.LevelId + ZipHelpers.ImageExtension, pictures.Expect());
        }

        pictures.Close();
    }

    /// <summary>
    /// Calls back the community level after the current one, if any. A mere preview is completed afterwards. Of a list that
    /// has never been fetched, as when a level is opened by its code, the first page is asked for.
    /// </summary>
    public void LoadNextUserLevel(Action<PlumoLevel?> callback)
    {
        if (GetNextUserLevel() is { } next)
            HandOver(next, callback);
        else
            FetchNextUserLevel(
                UserLevels.levelsType, Math.Max(0, UserLevels.ActiveCurrentIndex()) * UserLevels.PageSize, callback);
    }

    private void FetchNextUserLevel(UserLevelsType category, int start, Action<PlumoLevel?> callback) =>
        GetUserLevelsFromServer(category, start, UserLevels.SliceSize, levels =>
        {
            // The player may have gone on to another list meanwhile, and these levels do not belong in that one.
            if (levels == null || category != UserLevels.levelsType)
            {
                callback(null);
                return;
            }

            UserLevels.AddUserLevels(levels);
            var next = GetNextUserLevel();

            // The player can be a page ahead of the last one fetched. A full slice of known levels is not the list's end.
            int further = start + UserLevels.PageSize;
            if (next == null && levels.Count >= UserLevels.SliceSize && further <= UserLevels.GetCurrentTypeUserLevels()?.Count)
                FetchNextUserLevel(category, further, callback);
            else
                HandOver(next, callback);
        });

    private void HandOver(PlumoLevel? next, Action<PlumoLevel?> callback)
    {
        callback(next);
        if (next is { Figures.Count: 0 })
        {
            StartRoutine(EditorWebMethods.GetLevelFromServer(
                next.LevelId, PlumoPack.UserLevelsId, _ => UserLevels.SetLastPlayedLevel(next.LevelId)));
        }
    }

    /// <summary>When the current level is not in the list, the list's first counts as the next.</summary>
    private PlumoLevel? GetNextUserLevel()
    {
        var listed = UserLevels.GetCurrentTypeUserLevels() ?? [];
        int position = listed.FindIndex(each => each.LevelId == levelId);
        return listed.ElementAtOrDefault(position + 1) is { } next ? GetLocalLevel(next.LevelId) : null;
    }

    /// <summary>Always calls back true: a level can be shown without its picture.</summary>
    private void GetLevelImage(string levelImage, Action<bool> callback)
    {
        string path = Path.Combine(IOHelpers.UserLevelsFolder, levelImage);
        if (!IOHelpers.IsPlainFileName(levelImage) || File.Exists(path))
        {
            callback(true);
            return;
        }

        StartRoutine(EditorWebMethods.GetImageFromServer(levelImage, false, bytes =>
        {
            if (bytes != null)
                StartRoutine(IOHelpers.FileFromBytes(bytes, path));
            callback(true);
        }));
    }
}
