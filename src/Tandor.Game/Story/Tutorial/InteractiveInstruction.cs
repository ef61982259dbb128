namespace Tandor.Game.Story;

// PENDING: the tutorial overlay.
public sealed class InteractiveInstruction : Component
{
    public void Init(List<HintWayModel> keySteps, Action<bool> callback) { }
}
