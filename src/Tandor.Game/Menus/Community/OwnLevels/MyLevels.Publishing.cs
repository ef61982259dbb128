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
        ChangeLevelId(level);
        SaveUserLevelToServer(level, Levels.ShowLoadingPopup());
    });

    /// <param name="attempt">Counts the share codes that have been tried.</param>
    public void SaveUserLevelToServer(PlumoLevel level, SceneObject loadingPopup, int attempt = 1) =>
        SaveUserLevel(level, (isSaved, code) =>
        {
            if (code == "Dublicate" && attempt < LevelPublishing.MostTries)
            {
                ChangeLevelId(level);
                SaveUserLevelToServer(level, loadingPopup, attempt + 1);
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

    public void BuyLevelPopup(PlumoLevel level) => LevelPublishing.OfferStars(level, this, closed: () => { }, bought: Refresh);

    /// <summary>The rows are read again, so that a tile whose upload fails still finds its own.</summary>
    public void ChangeLevelId(PlumoLevel level)
    {
        level.LevelId = LevelPublishing.ChangeLevelId(level.LevelId);
        myLevels = UserDataManager.GetMyLevels();
    }

    private void MarkPublished(PlumoLevel level)
    {
        OwnLevelSteps.Publish(level);
        Refresh();
        BuyLevelPopup(level);
    }
}
