namespace Tandor.Game.Core;

public sealed partial class GameScene
{
    public required SceneObject missionsGrid { get; init; }

    /// <summary>Takes the place of the goal slots once a player's level is won.</summary>
    public required SceneObject userButtonsField { get; init; }

    public required Button shareCodeBttn { get; init; }

    /// <summary>A player's level is shared by its id.</summary>
    public void ShareCodeShow()
    {
        string code = Levels.levelId ?? "";
        CodePopupTemplate.Create(Canvas).InitShareCode(code, true, isCopied =>
        {
            if (isCopied)
                Platform.Clipboard.Text = code;
        });
    }

    /// <summary>Fetches ahead what the level-complete popup of a player's level will need.</summary>
    public void LoadUserLevelAdditionalData()
    {
        if (!Levels.IsUserLevel || Levels.levelId is not { } levelId)
            return;

        Log.Debug("Load next level");
        Levels.LoadNextUserLevel(_ => { });
        if (!UserLoginManager.isLoggedIn)
            return;

        Log.Debug("Load current level ratings LevelId: " + levelId);
        if (UserLevels.CurrentLevelRates?.LevelId != levelId)
            UserDataManager.GetRatesLevel(levelId, KeepRatings);
    }

    private static void KeepRatings(LevelVotingsDTO? ratings)
    {
        UserLevels.CurrentLevelRates = ratings;
        if (ratings != null)
            Log.Debug("CurrentLevelRates LevelId: " + ratings.LevelId);
    }

    private void ShowCommunityButtons(bool areShown)
    {
        missionsGrid.SetActive(!areShown);
        userButtonsField.SetActive(areShown);
    }
}
