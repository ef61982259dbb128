/*
 * Puts the controller, its board and its zoom on one tagged object, filling the required
 * properties.
 */
namespace Tandor.Game.Core;

public static class GameManagerTemplate
{
    public static GameManager Create()
    {
        var root = new SceneObject("GameManager") { Tag = GameManager.ControllerTag };
        return root.Add(new GameManager { boardScript = root.Add<BoardManager>(), cameraZoom = root.Add<CameraZoom>() });
    }
}
