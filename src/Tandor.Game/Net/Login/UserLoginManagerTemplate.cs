/*
 * Builds the scene object that carries UserLoginManager together with the FacebookManager it
 * requires.
 */
namespace Tandor.Game.Net;

public static class UserLoginManagerTemplate
{
    public static UserLoginManager Create()
    {
        var root = new SceneObject(nameof(UserLoginManager));
        root.Add<FacebookManager>();
        return root.Add<UserLoginManager>();
    }
}
