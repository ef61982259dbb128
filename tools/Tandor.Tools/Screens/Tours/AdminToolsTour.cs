/*
 * Photographs three data tools twice over the same open level, first with the headless server
 * running and then with it stopped. The data that the walk saves is put in place while the server
 * is still up, so this setup has to stay ahead of the first shots.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

/// <summary>The administrators' three data tools, with the server up and down.</summary>
public sealed class AdminToolsTour : IScreenTour
{
    public void Walk(Shots shots)
    {
        using var server = new HeadlessServer();
        using var game = shots.NewGame(server.Device());
        game.Register();
        server.MakeAdmin(game);

        var pack = LevelsManager.instance.GetLocalPacks(false)[0];
        var levels = LevelsManager.instance.GetLocalLevels(pack.PlumoPackId);
        LevelsManager.instance.SetPack(pack);
        UserDataManager.SaveMyData(levels[0].LevelId, pack.PackId, 340, 12.5f, 7, 3, 2, 1);
        game.FinishRequests();
        // These records go through the service directly, and concern the pack's last level rather
        // than the first one saved above.
        new UserDataService().SaveUserLevelData(pack.PackId, levels[^1].LevelId, 120, 30, 9);
        new UserDataService().SetUserFigures((int)FigureTypes.Teleport, 3, 10);
        game.OpenLevel(levels[0]);

        ShowTools("");
        server.Stop();
        ShowTools(".Offline");
        server.Start();

        void ShowTools(string suffix)
        {
            foreach (string tool in new[] { "AdminLevelData", "AdminPackRewards", "AdminUserData" })
            {
                // Each tool is loaded over the level and unloaded after its shot, so that the next
                // one is not pictured on top of it.
                Scenes.LoadOnTop(tool);
                shots.Save(game, tool + suffix);
                Scenes.Unload(tool);
            }
        }
    }
}
