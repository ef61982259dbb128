/*
 * Walks the community screens through three states of one server and one game: empty, filled, then
 * offline. The order carries the state: the empty shots come before MakeLevels publishes anything,
 * the lists and own packs rely on what it published, and the server stops only after those are
 * taken. Boards and names are sample content, combined by index.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

/// <summary>The community hub and its lists, and the player's own levels and packs: empty, full and offline.</summary>
public sealed class CommunityTour : IScreenTour
{
    private static readonly string[] Boards =
    [
        "# # # # # # # / # P . * . E # / # . # I # . # / # * . > . * # / # # # # # # #",
        "# # # # # # # # / # P . . . . E # / # . X . B . . # / # T1 . % . T1 . # / # L . . * . J # / # # # # # # # #",
        "# # # # # # / # P = . E # / # . . G . # / # S . . S # / # . @ V . # / # # # # # #",
    ];

    private static readonly string[] Names =
    [
        "First steps", "Ледяной коридор", "Two doors", "The long way round", "Spiral", "Ёжик в тумане",
        "Fuse", "Hall of mirrors", "Quiet room", "Catch me", "Last light", "Crossroads",
    ];

    public void Walk(Shots shots)
    {
        using var server = new HeadlessServer(isEmpty: true);
        using var game = shots.NewGame(server.Device());
        game.Register();
        ShowEmptyScreens(shots, game);

        var published = MakeLevels(game);
        ShowOwnLevels(shots, game);
        // The second to last of the twelve levels, "Last light", is the one marked as last played.
        ShowLists(shots, game, published[^2]);
        ShowOwnPacks(shots, game);

        server.Stop();
        game.OpenScene("UserPacks");
        game.Click("PopularBttn");
        shots.Save(game, "UserLevels.Offline");
        server.Start();
    }

    private static void ShowEmptyScreens(Shots shots, HeadlessGame game)
    {
        foreach (string scene in new[] { "MyLevels", "MyPacks", "RecentlyPlayed", "UserLevels" })
        {
            game.OpenScene(scene);
            shots.Save(game, scene + ".Empty");
        }
    }

    private static List<PlumoLevel> MakeLevels(HeadlessGame game)
    {
        // The boards are photographed here, before publishing starts, and the twelve levels share
        // the three pictures.
        byte[][] pictures = [.. Boards.Select(Photograph)];
        // The remainders spread the samples: "Spiral", at index 4, gets board 1 with its matching
        // picture, and the levels at 1, 5 and 9 are published without stars.
        List<PlumoLevel> published = [.. Names.Select((name, i) =>
            game.PublishLevel(name, pictures[i % Boards.Length], hasStars: i % 4 != 1, Boards[i % Boards.Length]))];
        foreach (var (i, level) in published.Index())
        {
            LevelsManager.instance.ChangeSortNum(level.LevelId, i + 1);
            UserDataManager.AddRecentlyPlayedLevel(level.LevelId);
            // Levels at 0, 3, 6 and 9 get no saved result, so the lists hold both played and
            // unplayed ones. Index 5, for example, is saved with 700, 47.5, 15, 3, 1 and 2.
            if (i % 3 != 0)
                UserDataManager.SaveMyData(level.LevelId, PlumoPack.UserLevelsUniqueId, 140 * i, 9.5f * i, 3 * i, 3, i % 4, 2);
        }

        // Two more levels without a name, the second also without a picture; they are left out of
        // the returned list.
        game.MakeLevel(null, pictures[1]);
        game.MakeLevel(null, null);
        return published;

        byte[] Photograph(string board)
        {
            game.OpenBoard(board);
            // The capture needs the board still loaded, so Unload comes after it.
            byte[] picture = LevelImage.Capture();
            game.Manager.Unload();
            return picture;
        }
    }

    private static void ShowOwnLevels(Shots shots, HeadlessGame game)
    {
        game.OpenScene("MyLevels");
        shots.Save(game, "MyLevels");
        game.Click("Level_04/DeleteBttn");
        shots.Save(game, "DeleteLevelPopup");
    }

    private static void ShowLists(Shots shots, HeadlessGame game, PlumoLevel playedLast)
    {
        game.OpenScene("UserPacks");
        shots.Save(game, "UserPacks");

        // Set before the click that opens the list, so that the list is built with this level
        // already marked.
        UserLevels.SetLastPlayedLevel(playedLast.LevelId);
        game.Click("NewestBttn");
        shots.Save(game, "UserLevels");
    }

    private static void ShowOwnPacks(Shots shots, HeadlessGame game)
    {
        // The crystals are added before the two clicks on CreatePack.
        UserDataManager.AddMyCrystals(20);
        game.OpenScene("MyPacks");
        game.Click("CreatePack");
        game.Click("CreatePack");
        game.Click("CollectLvlsBttn");
        shots.Save(game, "MyPacks");
        game.Click("RecentlyPlayedBttn");
        shots.Save(game, "RecentlyPlayed");
    }
}
