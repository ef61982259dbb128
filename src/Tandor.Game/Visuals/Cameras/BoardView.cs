namespace Tandor.Game.Visuals;

/// <summary>What the camera's moves need to know of the level being played.</summary>
internal static class BoardView
{
    // PENDING: read from the level controller.
    public static Rect? Cells => null;

    public static float MenuPanelWidth => 0;

    public static CameraPose Framing => CameraPose.Current;

    public static Vector2 FittedPosition(Rect cells) => cells.Center;
}
