namespace Tandor.Game.Menus;

// PENDING: the navigation entries.
public static class MenuActions
{
    public static void GoToMainMenu() => Scenes.Load("MainMenu");

    public static void GoBack(bool animated)
    {
        GameManager.instance?.Unload();
        GoToMainMenu();
    }
}
