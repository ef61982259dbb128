namespace Tandor.Game.Menus;

public sealed partial class MyLevels
{
    /// <summary>The name is stored only when the upload succeeds.</summary>
    public void OnUploadBttnClick(PlumoLevel level) => LevelNamePopupTemplate.Create(Frame.Canvas).Init(name =>
    {
        if (name == "")
        {
            Levels.ShowMessagePopup(LocalizationManager.GetLocalizedValue("pu_levelName_needed"));
            return;
        }

        level.Name = name;
        if (ChangeLevelId(level))
            SaveUserLevelToServer(level, Levels.ShowLoadingPopup());
    });

    /// <param name="attempt">Counts the share codes that have been tried.</param>
    public void SaveUserLevelToServer(PlumoLevel level, SceneObject loadingPopup, int attempt = 1) =>
        SaveUserLevel(level, (isSaved, code) =>
        {
            if (code == "Dublicate" && attempt < LevelPublishing.MostTries)
            {
                if (ChangeLevelId(level))
                    SaveUserLevelToServer(level, loadingPopup, attempt + 1);
                else
                    loadingPopup.Destroy();
                return;
            }

            loadingPopup.Destroy();
            if (isSaved)
                MarkPublished(level);
            else if (code == "EmailNotConfirmed")
                Levels.ShowNeedConfirmEmailPopup();
            else
                Levels.ShowErrorPopup();
        });

    public void SaveUserLevel(PlumoLevel level, Action<bool, string> callback)
    {
        byte[]? picture = LevelPictures.Read(IOHelpers.LevelImagesFolder, LevelPictures.FileName(level));
        StartRoutine(LevelPublishing.Upload(level, picture, callback));
    }

    /// <summary>A level without stars gets the offer of them, which shows the code too.</summary>
    public void OnCodeBttn(PlumoLevel level)
    {
        if (level.IsLevelHasStars)
            CodePopupTemplate.Create(Frame.Canvas).InitShareCode(level.LevelId, true, _ => { });
        else
            BuyLevelPopup(level);
    }

    public void BuyLevelPopup(PlumoLevel level) => LevelPublishing.OfferStars(level, closed: () => { }, bought: Refresh);

    /// <summary>The rows are read again, so that a tile whose upload fails still finds its own.</summary>
    /// <returns>False when the new code could not be stored; the player is told, and the level stays unpublished.</returns>
    public bool ChangeLevelId(PlumoLevel level)
    {
        if (LevelPublishing.ChangeLevelId(level.LevelId) is not { } newId)
            return false;

        level.LevelId = newId;
        myLevels = UserDataManager.GetMyLevels();
        return true;
    }

    /// <summary>The tile shows the level as published once that is stored.</summary>
    private void MarkPublished(PlumoLevel level)
    {
        LevelPublishing.MarkPublished(level, isPlacedLast: false, written: () =>
        {
            if (!IsDestroyed)
                Refresh();
        });
        BuyLevelPopup(level);
    }
}
