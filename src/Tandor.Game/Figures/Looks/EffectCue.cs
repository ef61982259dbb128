namespace Tandor.Game.Figures;

/// <summary>Plays an effect the first time that its object is shown.</summary>
public sealed class EffectCue(Action<SceneObject> effect) : Component
{
    protected override void OnStart() => effect(Owner);
}
