namespace Tandor.Game.Tests.Menus;

/// <summary>What the menu tests set up and look at.</summary>
public static class MenuSteps
{
    public static PlumoPack Pack(int id, int levels = 1, int kind = PlumoPack.StoryPackType) => new()
    {
        PlumoPackId = id,
        PackId = $"pack {id}",
        Name = $"Pack {id}",
        SortNum = id,
        StoryType = kind,
        IsPublished = true,
        Levels = [.. Enumerable.Range(1, levels).Select(number => Level(id, number))],
    };

    /// <summary>Puts these packs in place of the shipped ones.</summary>
    public static void Install(params PlumoPack[] packs) => new DataService().UpdateLocalPacksVersion(packs, version: 900);

    /// <summary>Gives the numbered levels a result, or all of them.</summary>
    public static void Pass(PlumoPack pack, params int[] numbers)
    {
        LevelsManager.instance.SetPack(pack);
        foreach (var level in pack.Levels.Where(level => numbers.Length == 0 || numbers.Contains(level.SortNum)))
            UserDataManager.SaveMyData(level.LevelId, pack.PackId, score: 80, time: 2255, steps: 4, 3, 2, 1);
    }

    /// <summary>Waits until the scene is there and nothing is loading.</summary>
    public static void ArriveAt(this HeadlessHost game, string scene)
    {
        game.TickUntil(() => Scenes.Active.Name == scene && !Scenes.IsChanging && game.Find("LoadPopup") == null, 10, scene);
        game.Tick(3);
    }

    public static void OpenMenu(this HeadlessGame game)
    {
        game.OpenScene("MainMenu");
        game.ArriveAt("MainMenu");
    }

    /// <summary>Clicks a button and gives it the time to act.</summary>
    public static void Use(this HeadlessHost game, string path)
    {
        game.Click(path);
        game.TickSeconds(0.5f);
    }

    public static bool Shows(this HeadlessHost game, string path) => game.Find(path) != null;

    public static string TextOf(this HeadlessHost game, string path) => game.Find(path)!.GetBelow<Label>()!.Text;

    public static string? IconOf(this HeadlessHost game, string bttn) => game.Find(bttn + "/Icon")!.Require<Image>().Sprite?.Name;

    /// <summary>The enter animation that the screen has played.</summary>
    public static string? Entrance(this HeadlessHost game) => game.Find("Canvas")!.Require<Animator>().CurrentState;

    private static PlumoLevel Level(int packId, int number)
    {
        var level = TestGame.LevelOf("# P . E");
        (level.LevelId, level.Name) = ($"level {packId}-{number}", $"Pack_{packId}_Level_{number}");
        (level.PlumoPackId, level.SortNum, level.IsPublished) = (packId, number, true);
        return level;
    }
}
