namespace Tandor.Game.Results;

/// <summary>The steps of publishing a player's level that a test play and the list of own levels share.</summary>
public static class LevelPublishing
{
    /// <summary>How many share codes are tried while the server answers that the code is taken.</summary>
    public const int MostTries = 10;

    private static LevelsManager Levels => LevelsManager.instance;

    /// <summary>
    /// Moves the level, the player's claim to it and its picture to a fresh share code, and returns that; null when the move
    /// could not be stored, which the player is told. The level is then not to be uploaded, since its old id is no share code.
    /// </summary>
    public static string? ChangeLevelId(string oldId)
    {
        string newId;
        do
        {
            newId = GuidHelper.ShortGuid();
        }
        while (Levels.GetLocalLevel(newId) != null);

        if (!OwnLevelSteps.Move(oldId, newId))
            return null;

        MovePicture(oldId, newId);
        return newId;
    }

    /// <summary>Uploads the picture and then the level. A level without a picture cannot be published.</summary>
    /// <param name="callback">Gets true and "", or false and "Dublicate", "EmailNotConfirmed" or "Error".</param>
    public static IEnumerator<Wait> Upload(PlumoLevel level, byte[]? picture, Action<bool, string> callback)
    {
        string id = level.LevelId;
        string reply = "";
        if (picture != null)
            yield return Wait.For(EditorWebMethods.UploadImageToServer(picture, id + ".jpg", false, text => reply = text));

        if (!reply.Contains("Success"))
        {
            callback(false, Array.Find(["Dublicate", "EmailNotConfirmed"], (string word) => reply.Contains(word)) ?? "Error");
            yield break;
        }

        yield return Wait.For(EditorWebMethods.UploadLevelToServerUser(level, id, text => reply = text));
        callback(reply == "Ok", reply == "Ok" ? "" : "Error");
    }

    /// <summary>
    /// Stores that the server has published the level under its name. On a full disk each step is kept until there is room, since
    /// the server shows the level to everyone already. The steps go one file at a time, the mark first (see
    /// <see cref="OwnLevelSteps"/>).
    /// </summary>
    /// <param name="isPlacedLast">Puts the level after the player's other levels.</param>
    /// <param name="written">Runs once all of it is stored, now or later.</param>
    public static void MarkPublished(PlumoLevel level, bool isPlacedLast, Action? written = null)
    {
        DiskTrouble.Keep(() => UserDataManager.PublishMyLevel(level.LevelId));
        DiskTrouble.Keep(
            () =>
            {
                Levels.SaveLevelName(level, setAuthorName: true);
                if (isPlacedLast)
                    Levels.ChangeSortNum(level.LevelId, UserDataManager.GetMyLevels().Count);
            },
            written);
    }

    /// <summary>
    /// Shows the level's share code and sells its stars. The crystals are taken before the server is asked, given back when it
    /// says no, and taken only the first time.
    /// </summary>
    public static BuyLevelStarsPopup OfferStars(PlumoLevel level, Action closed, Action? bought = null)
    {
        var popup = BuyLevelStarsPopupTemplate.Create();
        SceneObject? loadingPopup = null;
        popup.Init(level, isWanted =>
        {
            // The second press of a double click is already under way when the loading popup opens.
            if (!isWanted)
                closed();
            else if (!loadingPopup.Exists())
                Buy(loadingPopup = Levels.ShowLoadingPopup());
        });
        return popup;

        // A price that could not be written is told as the disk's trouble, and the server is not asked.
        void Buy(SceneObject loading) => UserDataManager.BuyStars(level.LevelId, popup.price, isBought =>
        {
            loading.Destroy();
            if (!isBought)
            {
                if (!DiskTrouble.IsUntold)
                    Levels.ShowErrorPopup();
                return;
            }

            level.IsLevelHasStars = true;
            CoinsPanel.instance?.ReLoadData();
            popup.ShowStars();
            bought?.Invoke();
        });
    }

    public static IEnumerator<Wait> EnableStarsUserLevel(PlumoLevel level, Action<bool> callback) =>
        EditorWebMethods.EnableStarsLevelServerUser(level, reply => callback(reply == "Success"));

    private static void MovePicture(string oldId, string newId)
    {
        string picture = Path.Combine(IOHelpers.LevelImagesFolder, oldId + ".jpg");
        try
        {
            if (IOHelpers.IsPlainFileName(oldId) && File.Exists(picture))
                File.Move(picture, Path.Combine(IOHelpers.LevelImagesFolder, newId + ".jpg"), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The upload then finds no picture, and says that it failed.
            Log.Warning("A level's picture could not be renamed.", exception);
        }
    }
}
