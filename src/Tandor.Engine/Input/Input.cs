namespace Tandor.Engine;

/// <summary>Keys, pointer and touches as they stand in the current tick.</summary>
public static class Input
{
    /// <summary>The mouse, or the first finger, in screen pixels.</summary>
    public static Vector2 PointerPosition => Queue.Pointer;

    public static bool PointerWentDown => Queue.FirstPhase == TouchPhase.Began;

    public static bool PointerWentUp => Queue.FirstPhase is TouchPhase.Ended or TouchPhase.Cancelled;

    public static bool IsPointerHeld => Queue.FirstPhase != null && !PointerWentUp;

    /// <summary>Notches turned in this tick; positive is away from the player.</summary>
    public static float Wheel => Queue.Wheel;

    /// <summary>The fingers on the screen. The left mouse button counts as one.</summary>
    public static IReadOnlyList<Touch> Touches => Queue.Touches;

    public static bool AnyKeyWentDown => Queue.KeysDown.Count > 0;

    private static InputQueue Queue => Run.Current.Input;

    /// <summary>True in exactly one tick for each press. Keys that a focused input field takes are not seen here.</summary>
    public static bool WentDown(Key key) => Queue.KeysDown.Contains(key);

    public static bool WentUp(Key key) => Queue.KeysUp.Contains(key);

    public static bool IsHeld(Key key) => Queue.KeysHeld.Contains(key);
}
