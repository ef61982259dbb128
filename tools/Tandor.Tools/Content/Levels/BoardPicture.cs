using Tandor.Game.Menus;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Content;

/// <summary>A level's board filling a picture, on a dark sky.</summary>
/// <param name="View">The part of the world that the picture shows.</param>
public sealed record BoardPicture(Picture Picture, Rect View)
{
    public const float Aspect = BoardBackdrop.Aspect;

    public static BoardPicture Draw(PlumoLevel level, int width, bool withHints = false)
    {
        using var board = new BareBoard(level);
        if (withHints)
            board.Manager.GetLevelHint();
        board.TickSeconds(1);

        var cells = board.Manager.boardScript.OccupiedCells()!.Value;
        var view = BoardBackdrop.ViewOf(cells);
        BoardBackdrop.AddSky(view, level);
        board.Tick();

        (board.Camera.Size, board.Camera.Position) = (view.Height / 2, new(view.Center, board.Camera.Position.Z));
        return new(board.Camera.Capture(width, (int)(width / Aspect)), view);
    }
}
