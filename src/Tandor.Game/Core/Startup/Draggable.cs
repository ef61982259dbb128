/*
 * Shifts its owner by the pointer's travel since the previous frame, for as long as a press that
 * began on it lasts.
 */
namespace Tandor.Game.Core;

/// <summary>Lets the pointer carry a widget about the screen.</summary>
public sealed class Draggable : Component
{
    private Vector2? heldAt;

    protected override void OnFrame()
    {
        var pointer = Vector2.Clamp(Input.PointerPosition, Vector2.Zero, Screen.Size);
        // At 2 pixels per unit, a 10-pixel move shifts the widget by 5.
        if (heldAt is { } before)
            Owner.Rect.AnchoredPosition += (pointer - before) / Canvas.PixelsPerUnit;

        bool isGrabbed = Input.PointerWentDown && Owner.Rect.ContainsScreenPoint(pointer);
        heldAt = Input.IsPointerHeld && (isGrabbed || heldAt != null) ? pointer : null;
    }
}
