namespace Tandor.Game.Menus;

/// <summary>The ways from screen to screen. With <c>inAnimation</c> the next screen enters forwards, else backwards.</summary>
public static class MenuActions
{
    public static void GoToPacks(bool inAnimation)
    {
        SelectPack.InPacksAnimation = inAnimation;
        Load("PacksSelect");
    }

    public static void GoToLevels(bool inAnimation)
    {
        SelectLevel.InLevelsAnimation = inAnimation;
        Load("LevelsSelect");
    }

    public static void GoToLastOpenedScene(bool inAnimation)
    {
        LevelsManager.instance.ShowLoadingPopup();
        SelectPack.InPacksAnimation = inAnimation;
        Scenes.Load(LevelsManager.instance.LastOpenedSceneIndex);
    }

    public static void GoToMainMenu()
    {
        LevelsManager.instance.IsEditorMode = false;
        LevelsManager.instance.SetEditLevel(null);
        TestingLevelManager.instance?.UnLoad();
        Load("MainMenu");
    }

    public static void GoToNews() => Load("News");

    public static void GoToCredits() => Load("Credits");

    public static void GoToMyPacks() => Load("MyPacks");

    public static void GoToUsersPacks(bool inAnimation)
    {
        UserPacks.IsShareLevelOpened = false;
        UserPacks.InPacksAnimation = inAnimation;
        Load("UserPacks");
    }

    /// <summary>A level that was opened by its share code came from no list, so its way back leads to the hub.</summary>
    public static void GoToUsersLevels(bool inAnimation)
    {
        if (UserPacks.IsShareLevelOpened)
        {
            GoToUsersPacks(true);
            return;
        }

        UserLevels.InLevelsAnimation = inAnimation;
        Load("UserLevels");
    }

    /// <summary>Ends a test play, or the next level opened there would count as the one being tested.</summary>
    public static void GoToMyLevels(bool inAnimation)
    {
        TestingLevelManager.instance?.UnLoad();
        MyLevels.IsMyLevelOpened = false;
        MyLevels.InLevelsAnimation = inAnimation;
        Load("MyLevels");
    }

    /// <summary>Leaves the game screen for the one that the level was opened from, which picks its own animation.</summary>
    public static void GoBack(bool inAnimation)
    {
        if (TestingLevelManager.instance != null || LevelsManager.instance.packId != PlumoPack.UserLevelsId)
        {
            GoToEditorOrLevels();
            return;
        }

        GameManager.instance?.Unload();
        if (MyLevels.IsMyLevelOpened)
            GoToMyLevels(true);
        else
            GoToUsersLevels(true);
    }

    public static void CloseApp() => Run.Current.Quit();

    /// <summary>Loads a scene behind the loading popup, which goes with the old scene.</summary>
    public static void Load(string scene)
    {
        LevelsManager.instance.ShowLoadingPopup();
        Scenes.Load(scene);
    }

    internal static void GoToEditorOrLevels()
    {
        if (TestingLevelManager.instance != null)
        {
            Load("LevelEditor");
            return;
        }

        GameManager.instance?.Unload();
        GoToLevels(false);
    }
}
