/*
 * Pairs each scene's name with the template method that builds it. The pairing is wrapped in a
 * delegate that first asks for the managers, so a template can count on them whichever scene is
 * opened. The check runs each time a scene is built, not when the list is made.
 */
namespace Tandor.Game.Core;

/// <summary>Every scene of the game. A scene's place in the list is its build index, and the game starts in the first.</summary>
public static class GameScenes
{
    /// <summary>
    /// Moving or inserting an entry shifts the build index of those after it: "Game" is sixth and
    /// so has index 5.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        Scene("MainMenu", MainMenuTemplate.Build),
        Scene("News", NewsSceneTemplate.Build),
        Scene("Credits", CreditsSceneTemplate.Build),
        Scene("PacksSelect", SelectPackTemplate.Build),
        Scene("LevelsSelect", SelectLevelTemplate.Build),
        Scene("Game", GameSceneTemplate.Build),
        Scene("WinPackScreen", WinPackScreenTemplate.Build),
        Scene("Dialogues", DialoguesTemplate.Build),
        Scene(LevelEditorTemplate.SceneName, LevelEditorTemplate.Build),
        Scene("TestScene", TestSceneTemplate.Build),
        Scene("TestObjectScene", TestObjectSceneTemplate.Build),
        Scene("MyLevels", MyLevelsTemplate.Build),
        Scene("MyPacks", MyPacksTemplate.Build),
        Scene("RecentlyPlayed", RecentlyPlayedSceneTemplate.Build),
        Scene("UserPacks", UserPacksTemplate.Build),
        Scene("UserLevels", UserLevelsTemplate.Build),
        Scene("AdminLevelData", AdminLevelDataSceneTemplate.Build),
        Scene("AdminPackRewards", AdminPackRewardsTemplate.Build),
        Scene("AdminUserData", AdminUserDataTemplate.Build),
    ];

    private static SceneDefinition Scene(string name, Action build) => new(name, () =>
    {
        // On false the template is left out entirely, and the trouble screen is given the name of
        // the scene that was wanted.
        if (Bootstrap.EnsureManagers())
            build();
        else
            StorageGate.ShowTrouble(name);
    });
}
