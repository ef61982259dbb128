namespace Tandor.Game.Tests.Menus;

/// <summary>Every scene that the command line can open first can be left by its keys, as a player who started there would.</summary>
public sealed class SceneExitTests
{
    public static TheoryData<string> ScenesBesideTheMenu() => [.. GameScenes.All.Skip(1).Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(ScenesBesideTheMenu))]
    public void A_scene_opened_first_is_left_by_the_back_keys(string scene)
    {
        using var game = new TestGame();
        game.OpenScene(scene);
        game.TickSeconds(2);

        // A dialogue that opens over a level is closed by the first key, and the level is left by the next.
        foreach (var key in new[] { Key.Escape, Key.Backspace })
        {
            if (Scenes.Active.Name == scene)
            {
                game.Press(key);
                game.TickSeconds(2);
            }
        }

        Assert.NotEqual(scene, Scenes.Active.Name);
        Assert.Single(Scenes.Loaded);
    }
}
