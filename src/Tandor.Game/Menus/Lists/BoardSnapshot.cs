namespace Tandor.Game.Menus;

/// <summary>
/// A level's board under a controller of its own, in a run with no window, framed and drawn on its sky as the shipped
/// pictures are, at any size.
/// </summary>
internal sealed class BoardSnapshot : HeadlessHost
{
    private BoardSnapshot()
    {
    }

    /// <summary>Null when the game will not build the level.</summary>
    public static Picture? Draw(PlumoLevel level, int width)
    {
        using var host = new BoardSnapshot();
        host.Run.MakeCurrent();
        return host.Paint(level, width);
    }

    private Picture? Paint(PlumoLevel level, int width)
    {
        var camera = Ui.CreateCamera();
        var board = new PlumoLevel { LevelId = "board", FiguresJSON = level.FiguresJSON, LevelGoals = level.LevelGoals };
        LevelsManager.instance.SaveLevels([board]);
        LevelsManager.instance.SetLevel(board);
        var manager = GameManagerTemplate.Create();
        Tick();
        if (manager.Refusal != null)
            return null;

        SoundManager.StopMusic(_ => { });
        SoundManager.SetSoundsMuted(true);
        TickSeconds(1);
        if (manager.boardScript.OccupiedCells() is not { } cells)
            return null;

        var view = BoardBackdrop.ViewOf(cells);
        BoardBackdrop.AddSky(view, level);
        Tick();

        (camera.Size, camera.Position) = (view.Height / 2, new(view.Center, camera.Position.Z));
        return camera.Capture(width, (int)(width / BoardBackdrop.Aspect));
    }
}
