namespace Tandor.Game.Results;

public sealed partial class WinLevelPopup
{
    private const float StarsDelay = 1;

    /// <summary>The stars of this showing. They are counted for a level without stars too, since those can be bought.</summary>
    private StarRating rating;

    private bool HasStars => currentLevel is { IsLevelHasStars: true };

    private string? ResultPackId =>
        winPopupState == WinPopupState.UserLevelState ? PlumoPack.UserLevelsUniqueId : Levels.pack?.PackId;

    /// <summary>Rates, saves and pays the win, so it runs once for each.</summary>
    public void Init()
    {
        if (GameManager.instance is not { } game)
            return;

        rating = default;
        ChooseMode();
        FindLevels();
        PrepareMode(game);
        PlayOpeningEffects(game);
        ShowAttempt(game);
        RecordAttempt(game);

        if (IsTestPlay)
            ShowBestTries(BestTries.Of(game));
        else
            RateAttempt(game);

        ReadPackState();
        ShowThresholds();
        if (TestingLevelManager.instance is { isAdmin: false })
            OnWinSaveLocalData();
    }

    /// <summary>The best tries of a player's test play become the targets of the level being edited.</summary>
    public void OnWinSaveLocalData()
    {
        if (GameManager.instance is { } game && Levels.editLevelId is { } levelId)
            BestTries.Of(game).StoreAsTargetsOf(levelId);
    }

    private static void RecordAttempt(GameManager game)
    {
        game.AddScoreToList(game.GetScore);
        game.AddStepsToList(game.GetSteps);
        game.AddTimeToList(game.GetTime);
        game.AddProgressPassageToList(game.PlayerProgressPassage);
    }

    private void ChooseMode()
    {
        if (Levels.IsUserLevel)
            winPopupState = WinPopupState.UserLevelState;
        else if (IsTestPlay)
            winPopupState = AppSettings.IsAdmin ? WinPopupState.AdminState : WinPopupState.UserTestState;
    }

    private void FindLevels()
    {
        if (winPopupState == WinPopupState.GameState)
        {
            var levels = Levels.GetLocalLevels(Levels.packId);
            int index = levels.FindIndex(level => level.LevelId == Levels.levelId);
            if (index >= 0)
                (currentLevel, nextLevel) = (levels[index], levels.ElementAtOrDefault(index + 1));
        }
        else if (winPopupState == WinPopupState.UserLevelState)
        {
            // A level that is not in the community list, such as one opened by its code, leads to the first that is.
            var levels = UserLevels.GetCurrentTypeUserLevels() ?? [];
            int index = levels.FindIndex(level => level.LevelId == Levels.levelId);
            currentLevel = Levels.GetLocalLevel(Levels.levelId);
            if (index >= 0 || currentLevel != null)
                nextLevel = levels.ElementAtOrDefault(index + 1);
        }
    }

    private void PrepareMode(GameManager game)
    {
        switch (winPopupState)
        {
            case WinPopupState.AdminState:
                CreateSubmitBttn();
                break;
            case WinPopupState.UserTestState:
                game.PopUpStackPush(Owner);
                popupContainer.SetActive(false);
                userLevelContainer.SetActive(true);
                CreateUserSubmitBttn();
                break;
            case WinPopupState.UserLevelState:
                StartCommunityActions();
                CreateNextLevelBttn();
                break;
            default:
                CreateNextLevelBttn();
                break;
        }
    }

    private void RateAttempt(GameManager game)
    {
        string levelId = Levels.levelId ?? "";
        var savedLvlData = UserDataManager.GetUserLevelData(levelId);
        var held = StarRating.Of(savedLvlData);
        rating = StarRating.Of(currentLevel, game.GetScore, game.GetTime, game.GetSteps).AtLeast(held);

        ShowBestResults(game, savedLvlData);
        ShowImprovements(game, savedLvlData);
        if (HasStars)
            ShowStars(held);
        else
            SetStarsHidden(true);

        var stars = HasStars ? rating : default;
        UserDataManager.SaveMyData(
            levelId, ResultPackId, game.GetScore, game.GetTime, game.GetSteps,
            stars.scoreStars, stars.timeStars, stars.stepsStars, BeatsATarget(game) ? game.PlayerProgressPassage : null,
            payNewStars: true);
    }

    /// <summary>Only such a run is worth sending: it may become the level's solution.</summary>
    private bool BeatsATarget(GameManager game) =>
        game.GetScore > currentLevel?.BestScore
        || game.GetSteps < currentLevel?.BestSteps
        || (currentLevel?.BestTime is { } time && game.GetTime < Math.Max(1, time));

    private void ReadPackState()
    {
        packPassed = UserDataManager.GetIfPackPassed(Levels.pack?.PackId);
        if (AreRewardsDue)
            GameScreen?.BlockMenu();
        if (nextLevel == null || AreRewardsDue)
            nextBttn.ChangeIcon(Ui.Icon(CheckIcon));
    }
}
