/*
 * Puts the manager on an object that outlives scene changes.
 */
namespace Tandor.Game.Editor;

public static class TestingLevelManagerTemplate
{
    public static TestingLevelManager Create() =>
        new SceneObject("TestingLevelManager").KeepAcrossScenes().Add<TestingLevelManager>();
}
