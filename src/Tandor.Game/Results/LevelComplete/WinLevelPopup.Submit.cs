/*
 * Takes a won test play from the submit button to a stored level. OnSubmitBttnClick branches on
 * winPopupState: a player's own level goes through a name popup, Publish, ChangeLevelId and
 * SaveUserLevelToServer to FinishPublishing, while any other state saves at once with
 * SaveAdminLevel. The level gets its new code before the first save, and another one when the
 * server answers that the code is taken.
 */
namespace Tandor.Game.Results;

public sealed partial class WinLevelPopup
{
    public required SceneObject userLevelContainer { get; init; }

    /// <summary>The best tries of a player's test play.</summary>
    public required TotalTiles TestTotals { get; init; }

    public required Bttn userSaveBttn { get; init; }

    public void CreateSubmitBttn() => MakeSubmitBttn(nextBttn);

    public void CreateUserSubmitBttn() => MakeSubmitBttn(userSaveBttn);

    public void OnSubmitBttnClick()
    {
        if (GameManager.instance is not { } game || TestingLevelManager.instance is not { } test)
            return;

        // Read before the name popup opens, so its callback publishes the tries as they stood at
        // the click.
        var best = UnlockedBestTries(game);
        if (winPopupState == WinPopupState.UserTestState)
        {
            LevelNamePopupTemplate.Create().Init(name => Publish(test, name, best));
            return;
        }

        Log.Debug("SaveAdminLevel");
        test.SaveAdminLevel(best.Score, best.Steps, best.Time, best.ScorePassage, best.StepsPassage);
    }

    /// <returns>False when the new code could not be stored; the player is told, and the level stays unpublished.</returns>
    public bool ChangeLevelId()
    {
        if (LevelPublishing.ChangeLevelId(Levels.editLevelId ?? "") is not { } newId)
            return false;

        Levels.ChangeEditLevelId(newId);
        return true;
    }

    /// <summary>
    /// The count in triesLeft includes this attempt: with 3, two "Dublicate" answers each bring a
    /// new code and another save, and a third ends in the error popup. The loading popup is handed
    /// on through the retries and destroyed on the way out, so the caller must not destroy it.
    /// </summary>
    public void SaveUserLevelToServer(SceneObject loadingPopup, int triesLeft = LevelPublishing.MostTries)
    {
        if (TestingLevelManager.instance is not { } test)
            return;

        test.SaveUserLevel((isSaved, result) =>
        {
            // Compared letter by letter with the server's answer, so the spelling must stay.
            if (result == "Dublicate" && triesLeft > 1)
            {
                if (ChangeLevelId())
                    SaveUserLevelToServer(loadingPopup, triesLeft - 1);
                else
                    loadingPopup.Destroy();
                return;
            }

            loadingPopup.Destroy();
            if (isSaved)
                FinishPublishing(test.plumoLevel);
            else if (result == "EmailNotConfirmed")
                Levels.ShowNeedConfirmEmailPopup();
            else
                Levels.ShowErrorPopup();
        });
    }

    public void BuyLevelPopup(PlumoLevel level) => LevelPublishing.OfferStars(level, closed: () =>
    {
        GameManager.instance?.Unload();
        MenuActions.GoToMyLevels(false);
    });

    private void MakeSubmitBttn(Bttn bttn)
    {
        bttn.InitBttn(BttnType.bttn512, Ui.Icon(CheckIcon), "SUBMIT", OnSubmitBttnClick);
        bttn.SetLocalizedKey("submit", change: true);
    }

    private void Publish(TestingLevelManager test, string name, BestTries best)
    {
        if (name == "")
        {
            Levels.ShowMessagePopup(LocalizationManager.GetLocalizedValue("pu_levelName_needed"));
            return;
        }

        // The level is filled in before the save, which is handed only a callback.
        var level = test.plumoLevel;
        (level.Name, level.BestScore, level.BestSteps, level.BestTime) = (name, best.Score, best.Steps, best.Time);
        (level.LevelPassage, level.LevelPassageScores) = (best.StepsPassage, best.ScorePassage);
        if (ChangeLevelId())
            SaveUserLevelToServer(Levels.ShowLoadingPopup());
    }

    private void FinishPublishing(PlumoLevel level)
    {
        LevelPublishing.MarkPublished(level, isPlacedLast: true);
        BuyLevelPopup(level);
    }
}
