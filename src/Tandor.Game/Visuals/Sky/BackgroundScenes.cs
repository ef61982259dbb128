namespace Tandor.Game.Visuals;

/// <summary>The kinds of screen that have a sky of their own.</summary>
public enum BackgroundScenes
{
    MainMenu = 0,
    SelectLevel = 1,
    SelectPack = 2,
    UserPacks = 3,
    UsersLevels = 4,
    MyPacks = 5,
    MyPack = 6,
    RecentlyPlayed = 7,
    Game = 8,
    WinPackScreen = 9,
    MyLevels = 10,
}
