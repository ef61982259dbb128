/*
 * Builds the recently played screen, whose frame leads back to the player's packs.
 */
namespace Tandor.Game.Menus;

public static class RecentlyPlayedSceneTemplate
{
    public static void Build()
    {
        var frame = new MenuFrame("rp_title", MenuActions.GoToMyPacks);
        frame.Canvas.Add(new RecentlyPlayedScene { Frame = frame, Pages = TilePagesTemplate.Create(frame.Body) });
    }
}
