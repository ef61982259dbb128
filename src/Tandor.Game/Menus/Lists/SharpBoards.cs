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
    private static readonly Dictionary<string, Drawing> Drawn = [];
    private static Task queue = Task.CompletedTask;

    /// <summary>Ends when every board asked for so far is drawn and handed to the runs that asked for it.</summary>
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
        lock (Gate)
        {
            if (Drawn.TryGetValue(key, out var known))
            {
                known.Hand(run, show);
                return;
            }

            if (Drawn.Count >= MostKept)
                Drawn.Clear();
            var drawing = new Drawing();
            drawing.Hand(run, show);
            Drawn[key] = drawing;
            queue = queue.ContinueWith(_ => drawing.Finish(Draw(board, width, run)), TaskScheduler.Default);
        }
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

    /// <summary>One board being drawn, and the runs waiting for it. Its picture is handed over before its turn in the queue ends.</summary>
    private sealed class Drawing
    {
        private readonly List<(Run Run, Action<Sprite> Show)> waiting = [];
        private bool isDone;
        private Sprite? sprite;

        /// <summary>Called under the gate.</summary>
        public void Hand(Run run, Action<Sprite> show)
        {
            if (!isDone)
                waiting.Add((run, show));
            else if (sprite is { } drawn)
                run.Post(() => show(drawn));
        }

        public void Finish(Sprite? drawn)
        {
            lock (Gate)
            {
                (isDone, sprite) = (true, drawn);
                if (drawn != null)
                    waiting.ForEach(asker => asker.Run.Post(() => asker.Show(drawn)));
                waiting.Clear();
            }
        }
    }
}
