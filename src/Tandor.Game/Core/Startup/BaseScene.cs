namespace Tandor.Game.Core;

/// <summary>The controller of a screen. It records its scene as the one that "back" returns to.</summary>
public abstract class BaseScene : Component
{
    protected override void OnCreate() => InitScene();

    protected virtual void InitScene() => LevelsManager.instance.SetLastOpenedSceneId(Scenes.Active.BuildIndex);
}
