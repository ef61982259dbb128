/*
 * Turns the enter and exit events of a star's control into a flag, which WinLevelPad reads each
 * frame to decide whether its popover stays open.
 */
namespace Tandor.Game.Results;

/// <summary>Knows whether the pointer is over a star.</summary>
public sealed class PopoverElement : Component
{
    public required Control Control { get; init; }

    public bool IsPointerOverElement { get; private set; }

    public void Reset() => IsPointerOverElement = false;

    protected override void OnCreate()
    {
        Control.PointerEntered += () => IsPointerOverElement = true;
        Control.PointerExited += Reset;
    }
}
