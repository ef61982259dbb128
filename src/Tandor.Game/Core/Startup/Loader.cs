namespace Tandor.Game.Core;

/// <summary>Gives the game scene its level controller: the one that is still alive, or a new one.</summary>
public sealed class Loader : Component
{
    protected override void OnCreate()
    {
        if (GameManager.instance is { } game)
        {
            game.ReloadLevel();
            return;
        }

        foreach (var controller in Scenes.FindTagged(GameManager.ControllerTag))
            controller.Destroy();
        if (LevelsManager.instance.levelId == null)
            ChooseFirstLevel(LevelsManager.instance);
        GameManagerTemplate.Create();
    }

    /// <summary>A run that begins in this scene has had no menu to choose a level in.</summary>
    private static void ChooseFirstLevel(LevelsManager levels)
    {
        if (levels.GetLocalPacks(admin: false).MinBy(pack => pack.SortNum) is not { } pack)
            return;

        levels.SetPack(pack);
        levels.AddLevelsToPack(levels.GetLocalLevels(pack.PlumoPackId));
        if (pack.Levels.FirstOrDefault() is { } level)
            levels.SetLevel(level);
    }
}
