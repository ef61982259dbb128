namespace Tandor.Game.Menus;

/// <summary>The handlers of the buttons that serve the game screen and a test play.</summary>
public sealed class MenuButtons : Component
{
    /// <summary>An administrator edits the shipped packs, a player the own levels.</summary>
    public static void GoToLevelEditor()
    {
        if (!UserLoginManager.isLoggedIn)
        {
            LevelsManager.instance.ShowMessagePopup(LocalizationManager.GetLocalizedValue("pu_login_editor")).TextBestFit(true);
        }
        else if (AppSettings.IsAdmin)
        {
            LevelsManager.instance.IsEditorMode = true;
            MenuActions.Load("PacksSelect");
        }
        else
        {
            MenuActions.GoToMyLevels(true);
        }
    }

    public void GoBack() => MenuActions.GoToEditorOrLevels();

    public void GoToMainMenu() => MenuActions.GoToMainMenu();

    public void GoToPackSelect() => MenuActions.Load("PacksSelect");

    public void ReloadLevel() => GameManager.instance?.GameOver(false);

    public void AdminInfo() => Scenes.LoadOnTop("AdminLevelData");

    /// <summary>Offers the best attempts of a test play as the level's targets, leaving out the locked ones.</summary>
    public void SaveAdminLevel()
    {
        if (TestingLevelManager.instance is not { } testPlay || GameManager.instance is not { } game)
            return;

        var levels = LevelsManager.instance;
        var best = BestTries.Of(
            game, IsOpen(levels.LevelAdminLock1), IsOpen(levels.LevelAdminLock2), IsOpen(levels.LevelAdminLock3));
        testPlay.SaveAdminLevel(best.Score, best.Steps, best.Time, best.ScorePassage, best.StepsPassage);

        bool IsOpen(Dictionary<string, bool> locks) => !locks.GetValueOrDefault(levels.levelId ?? "");
    }

    public void UnloadBackground()
    {
        foreach (var background in Scenes.FindTagged("Background"))
            background.Destroy();
    }
}
