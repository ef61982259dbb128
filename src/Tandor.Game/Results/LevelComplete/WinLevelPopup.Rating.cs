namespace Tandor.Game.Results;

public sealed partial class WinLevelPopup
{
    private const float StarsDelay = 1;

    /// <summary>The stars of this showing. They are counted for a level without stars too, since those can be bought.</summary>
    private StarRating rating;

    private bool HasStars => currentLevel is { IsLevelHasStars: true };

    /// <summary>Shows the win, which was saved and paid when it happened; it runs once for each.</summary>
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
        if (!game.IsReplayAttempt)
            RecordAttempt(game);

        if (IsTestPlay)
            ShowBestTries(BestTries.Of(game));
        else
            RateAttempt(game);

        ReadPackState();
        ShowThresholds();
        if (TestingLevelManager.instance is { isAdmin: false } && !game.IsReplayAttempt)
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

    /// <summary>The win was saved and paid when it happened; this shows it against what was held before.</summary>
    private void RateAttempt(GameManager game)
    {
        var savedLvlData = game.savedWin?.Before;
        var held = StarRating.Of(savedLvlData);
        rating = game.savedWin?.Rating ?? held;

        // Nothing of a replay was saved, so it beats no best.
        if (game.IsReplayAttempt)
        {
            ShowBest(savedLvlData?.ScoreInt ?? 0, savedLvlData?.TimeFloat ?? 0, savedLvlData?.StepsInt ?? 0);
        }
        else
        {
            ShowBestResults(game, savedLvlData);
            ShowImprovements(game, savedLvlData);
        }

        if (HasStars)
            ShowStars(held);
        else
            SetStarsHidden(true);
    }

    private void ReadPackState()
    {
        packPassed = UserDataManager.GetIfPackPassed(Levels.pack?.PackId);
        if (AreRewardsDue)
            GameScreen?.BlockMenu();
        if (nextLevel == null || AreRewardsDue)
            nextBttn.ChangeIcon(Ui.Icon(CheckIcon));
    }
}
