namespace Tandor.Game.Figures;

/// <summary>A death scene. It outlasts the board that it happened on, and removes itself.</summary>
public sealed class PlumoDeath : Component
{
    protected override void OnFrame()
    {
        if (Owner.Require<Animator>().IsIn("Finished"))
            Owner.Destroy();
    }
}
