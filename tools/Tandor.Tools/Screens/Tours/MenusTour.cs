/*
 * Walks the menus in three games: a player and an administrator on different devices of one
 * server, then a game with no server at all. The walks click from screen to screen, so a click
 * works only while the screen that holds the button is open. The first two call
 * PassHalfOfFirstPack before they open the selections, which gives those screens progress to show
 * and gives the walk the id for its Pack_ button.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

/// <summary>The main menu in each of its states, the news, the credits, and the pack and level selections.</summary>
public sealed class MenusTour : IScreenTour
{
    public void Walk(Shots shots)
    {
        using var server = new HeadlessServer();
        WalkAsPlayer(shots, server);
        WalkAsAdministrator(shots, server);
        WalkOffline(shots);
    }

    private static void WalkAsPlayer(Shots shots, HeadlessServer server)
    {
        using var game = shots.NewGame(server.Device());

        // Taking pictures would pass for a slow device on a first start.
        UserDataManager.SetFirstAppStart();
        game.OpenScene("MainMenu");
        shots.Save(game, "MainMenu", afterSeconds: 6);
        game.Click("NewsBttn");
        shots.Save(game, "News");
        game.Click("BackBttn");

        game.Click("InfoBttn");
        shots.Save(game, "Credits");
        foreach (var (button, panel) in new[] { ("AboutBttn", "AboutGamePanel"), ("SthxBttn", "SpecialThanksPanel") })
        {
            game.Click(button);
            shots.Save(game, panel);
            // The path names the panel because the credits header has a BackBttn too, which is
            // clicked after the loop.
            game.Click(panel + "/BackBttn");
        }

        game.Click("Header/BackBttn");
        var pack = PassHalfOfFirstPack();
        game.Click("PlayBttn");
        shots.Save(game, "PacksSelect");
        game.Click("PackType2Btn");
        shots.Save(game, "PacksSelectLevels");
        game.Click($"Pack_{pack.PlumoPackId}");
        shots.Save(game, "LevelsSelect");

        game.Click("BackBttn");
        game.Click("PackType3Btn");
        shots.Save(game, "PacksSelectRewards");
        game.Click("PackType1Btn");
        game.Click("RegularBttn");
        shots.Save(game, "PacksSelectRegular");
    }

    private static void WalkAsAdministrator(Shots shots, HeadlessServer server)
    {
        using var game = shots.NewGame(server.Device("second"));
        game.Register("Zuzu");
        server.MakeAdmin(game);
        var pack = PassHalfOfFirstPack();
        game.OpenScene("MainMenu");
        game.Click("GetPacksBttn");
        shots.Save(game, "MainMenuAdmin", afterSeconds: 6);

        game.Click("EditorBttn");
        // The message popup that opens here must be closed before a pack can be clicked.
        game.Click("MessagePopup/CloseBttn");
        game.Click($"Pack_{pack.PlumoPackId}");
        shots.Save(game, "LevelsSelectAdmin");
    }

    private static void WalkOffline(Shots shots)
    {
        using var game = shots.NewGame();
        game.OpenScene("MainMenu");
        shots.Save(game, "MainMenuOffline", afterSeconds: 6);
        game.Click("NewsBttn");
        shots.Save(game, "NewsEmpty");

        // Stands for a pack without levels, as no shipped one is expected to have this id.
        LevelsManager.instance.SetPack(new PlumoPack { PlumoPackId = int.MaxValue });
        game.OpenScene("LevelsSelect");
        shots.Save(game, "LevelsSelectEmpty");
    }

    private static PlumoPack PassHalfOfFirstPack()
    {
        var pack = LevelsManager.instance.GetLocalPacks(admin: false).MinBy(pack => pack.SortNum)!;
        var levels = LevelsManager.instance.GetLocalLevels(pack.PlumoPackId);
        LevelsManager.instance.SetPack(pack);
        // Halves round down, so 7 levels give 3 passed ones and a single level gives none. The
        // last opened level is set on each turn, so the last passed one stays.
        foreach (var (index, level) in levels.Take(levels.Count / 2).Index())
        {
            // Varied by index to show unlike results: index 0 gives 480, 8, 4 and stars 3, 3, 3;
            // index 3 gives 1590, 59, 13 and stars 2, 3, 0.
            var (score, time, steps) = (480 + 370 * index, 8 + 17 * index, 4 + 3 * index);
            var stars = (Score: 3 - index % 2, Time: 3 - index % 3, Steps: 3 - index % 4);
            UserDataManager.SaveMyData(level.LevelId, pack.PackId, score, time, steps, stars.Score, stars.Time, stars.Steps);
            LevelsManager.instance.SetPackLastOpenedLevel(pack.PlumoPackId, level.LevelId);
        }

        return pack;
    }
}
