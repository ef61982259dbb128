namespace Tandor.Game.Story;

// PENDING: the tutorial overlay's look.
public static class InteractiveInstructionTemplate
{
    public static InteractiveInstruction Create(SceneObject parent) => parent.Child("InteractiveInstruction").Add<InteractiveInstruction>();
}
