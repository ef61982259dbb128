/*
 * Eases the owner's scale towards a target chosen from the control's state, a fixed share of the
 * remaining way in each late update.
 */
namespace Tandor.Game.Core;

/// <summary>Swells its object under the pointer and presses it in while held.</summary>
public sealed class PressFeedback : Component
{
    private const float Stiffness = 0.3f;

    private float scale = 1;

    public required Control Control { get; init; }

    protected override void OnLate()
    {
        bool isLive = Control is { IsEnabled: true, IsInteractable: true };
        float target = isLive && Control.IsPressed ? 0.97f : isLive && Control.IsHovered ? 1.03f : 1;
        if (scale == target)
            return;

        // A lerp alone only approaches its target; the snap within 0.001 lets the early return
        // above take effect.
        scale = Math.Abs(target - scale) < 0.001f ? target : Maths.Lerp(scale, target, Stiffness);
        Owner.Scaled(scale);
    }
}
