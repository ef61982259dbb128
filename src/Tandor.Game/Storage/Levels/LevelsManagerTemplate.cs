/*
 * Builds a LevelsManager on a new scene object of that name, another per call.
 */
namespace Tandor.Game.Storage;

public static class LevelsManagerTemplate
{
    public static LevelsManager Create() => new SceneObject(nameof(LevelsManager)).Add<LevelsManager>();
}
