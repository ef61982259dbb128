/*
 * Drives a headless game through its scenes in a fixed order and fails if one was missed. Visit
 * changes the settings popup, account, lists and editor in turn, and VisitPack plays through a
 * pack's screens up to the win. Every stop ends in Look, which lets time pass and notes the loaded
 * scenes in a shared set that Visit finally compares with the full list.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Bench;

/// <summary>A short stay in every scene of the game and in its larger popups, by a player who has an account.</summary>
internal sealed class EveryScreen(HeadlessGame game)
{
    private const float Stay = 0.4f;

    private readonly HashSet<string> visited = [];

    public void Visit()
    {
        Click("SettingsBttn", "SettingsPopup/CloseBttn");
        game.Register();
        Open("News", "Credits", "UserPacks", "UserLevels", "MyLevels", "MyPacks", "RecentlyPlayed", "PacksSelect");
        VisitPack();
        new EditorDriver(game).Open();
        Look();
        Open("TestScene", "TestObjectScene", "MainMenu");

        // A scene added to GameScenes.All but not to this route ends the run with an error, so the
        // route has to grow with the list.
        if (GameScenes.All.FirstOrDefault(scene => !visited.Contains(scene.Name)) is { } missed)
            throw new InvalidOperationException($"The scene \"{missed.Name}\" was not visited.");
    }

    private void VisitPack()
    {
        var levels = LevelsManager.instance;
        var pack = levels.GetLocalPacks(admin: false).MinBy(pack => pack.SortNum)!;
        // The pack with the lowest SortNum is made current before the level list opens.
        levels.SetPack(pack);
        Open("LevelsSelect");

        // The story begins with a dialogue.
        game.LoadLevel(levels.GetLocalLevels(pack.PlumoPackId)[0]);
        game.TickUntil(() => Scenes.IsLoaded(GameManager.DialoguesScene));
        Look();

        // With a single level in the pack, one win completes it, and NextBttn then leads to the
        // WinPackScreen awaited below.
        game.OpenSmallPack(levels: 1);
        Click("TipsBttn", "TipsPopup/ShopBttn", "ShopPopup/CloseBttn", "TipsPopup/CloseBttn");
        foreach (string tool in new[] { "AdminLevelData", "AdminPackRewards", "AdminUserData" })
        {
            // Each tool is loaded over the open level and unloaded after its look, so the level is
            // still there to be won.
            Scenes.LoadOnTop(tool);
            Look();
            Scenes.Unload(tool);
        }

        game.Play(HeadlessWins.ShortWay);
        game.TickSeconds(2);
        game.Click("NextBttn");
        game.TickUntil(() => Scenes.Active.Name == nameof(WinPackScreen));
        Look(seconds: 2);
    }

    private void Click(params string[] controls)
    {
        foreach (string control in controls)
        {
            game.Click(control);
            Look();
        }
    }

    private void Open(params string[] scenes)
    {
        foreach (string scene in scenes)
        {
            game.OpenScene(scene);
            Look();
        }
    }

    private void Look(float seconds = Stay)
    {
        game.TickSeconds(seconds);
        // Scenes lying on top of others count too, but only what is loaded at this moment is
        // noted; a scene that comes and goes between two looks stays unvisited.
        visited.UnionWith(GameScenes.All.Select(scene => scene.Name).Where(Scenes.IsLoaded));
    }
}
