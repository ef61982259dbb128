/*
 * Looks up the current board and scene at each access, and falls back when there is none: to null
 * cells, a panel width of 0, the camera's present pose or the cells' own middle.
 */
namespace Tandor.Game.Visuals;

/// <summary>What the camera's moves need to know of the level being played.</summary>
internal static class BoardView
{
    public static Rect? Cells => Board?.OccupiedCells();

    public static float MenuPanelWidth => GameManager.instance?.gameScene?.MenuPanelWidth ?? 0;

    public static CameraPose Framing => Board is { } board ? new(board.cameraSize, board.cameraPosition.XY) : CameraPose.Current;

    private static BoardManager? Board => GameManager.instance?.boardScript;

    public static Vector2 FittedPosition(Rect cells) =>
        Board?.CalculateCamSizeAndPosition(cells.Left, cells.Right, cells.Bottom, cells.Top).Position ?? cells.Center;
}
