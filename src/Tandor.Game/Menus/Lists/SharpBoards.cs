namespace Tandor.Game.Menus;

/// <summary>
/// Boards drawn afresh for the places that show them larger than their stored pictures, one at a time on a worker
/// thread. Nothing is written: the stored pictures, here and on the server, stay as they are.
/// </summary>
public static class SharpBoards
{
    /// <summary>Widths go up in these steps, so that a window that grows a little asks for nothing new.</summary>
    public const int WidthStep = 128;

    private const int MostKept = 96;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Task<Sprite?>> Drawn = [];
    private static Task queue = Task.CompletedTask;

    /// <summary>Ends when every board asked for so far is drawn.</summary>
    public static Task Idle
    {
        get
        {
            lock (Gate)
                return queue;
        }
    }

    /// <summary>The width to draw a board at that is shown that many pixels wide.</summary>
    public static int WidthFor(float pixels) => (int)MathF.Ceiling(pixels / WidthStep) * WidthStep;

    /// <summary>Hands a picture of the board at least that many pixels wide to the current run, unless the game refuses the level.</summary>
    public static void Request(PlumoLevel level, float pixels, Action<Sprite> show)
    {
        int width = WidthFor(pixels);

        // The sky of a board's picture follows its pack and number.
        var board = new PlumoLevel
        {
            FiguresJSON = level.FiguresJSON,
            LevelGoals = level.LevelGoals,
            PlumoPackId = level.PlumoPackId,
            SortNum = level.SortNum,
        };
        string key = $"{width} {board.PlumoPackId} {board.SortNum} {board.LevelGoals} {board.FiguresJSON}";
        var run = Run.Current;
        Task<Sprite?> drawing;
        lock (Gate)
        {
            if (!Drawn.TryGetValue(key, out drawing!))
            {
                if (Drawn.Count >= MostKept)
                    Drawn.Clear();
                drawing = queue.ContinueWith(_ => Draw(board, width, run), TaskScheduler.Default);
                Drawn[key] = drawing;
                queue = drawing;
            }
        }

        drawing.ContinueWith(
            done =>
            {
                if (done.Result is { } sprite)
                    run.Post(() => show(sprite));
            },
            TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private static Sprite? Draw(PlumoLevel board, int width, Run asker)
    {
        try
        {
            return BoardSnapshot.Draw(board, width) is { } picture ? Sprite.FromPicture(picture) : null;
        }
        catch (Exception exception)
        {
            asker.Post(() => Log.Warning("A board could not be drawn afresh; its stored picture stays.", exception));
            return null;
        }
    }
}
