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
        GameManagerTemplate.Create();
    }
}
