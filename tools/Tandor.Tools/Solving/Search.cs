/*
 * Maps a level's positions with worker threads, each playing on an Explorer of its own. The
 * constructor does all the work: workers claim positions from the shared batch, meet at a barrier,
 * and NextBatch turns what they reached into the next batch. Once nothing new turns up or the time
 * is spent, MeasureStepsToWin fills in the distances that Routes and Solver later follow.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>Maps the positions of a level breadth first, by playing it.</summary>
public sealed class Search
{
    private readonly ConcurrentDictionary<(ulong Board, Vector2 Cell), Position> positions = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TimeSpan limit;
    /// <summary>
    /// Compares by reference, which is enough because Identify hands out one object for each pair
    /// of board and cell.
    /// </summary>
    private readonly HashSet<Position> queued = [];
    private readonly List<Position> inOrder = [];
    private List<Position> layer = [];
    private List<Position> batch = [];
    private int taken;
    private bool isOver;

    public Search(PlumoLevel level, TimeSpan limit, int threads)
    {
        this.limit = limit;
        using (var explorer = new Explorer(level))
            Start = Identify(explorer.Start);
        Queue([Start]);

        using var barrier = new Barrier(threads, _ => NextBatch());
        var workers = Enumerable.Range(0, threads)
            .Select(_ => Task.Factory.StartNew(() => Work(level, barrier), TaskCreationOptions.LongRunning));
        // Rethrows a worker's own exception instead of an AggregateException, so that callers can
        // catch it by type.
        Task.WhenAll(workers).GetAwaiter().GetResult();
        MeasureStepsToWin();
    }

    public Position Start { get; }

    public ICollection<Position> Positions => positions.Values;

    /// <summary>Every position that can be reached was tried.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Every sequence of this many steps was tried.</summary>
    public int Depth { get; private set; }

    public IEnumerable<Position.Move> Moves => Positions.SelectMany(position => position.Exits).OfType<Position.Move>();

    private void Work(PlumoLevel level, Barrier barrier)
    {
        try
        {
            using var explorer = new Explorer(level);
            while (!isOver)
            {
                // The clock is read before claiming, so a timeout leaves taken below the batch
                // size, which NextBatch looks for. A position already claimed is still tried in
                // full.
                while (clock.Elapsed < limit && batch.ElementAtOrDefault(Interlocked.Increment(ref taken) - 1) is { } position)
                    Expand(position, explorer);
                barrier.SignalAndWait();
            }
        }
        catch
        {
            // Set before leaving the barrier, because the removal may release the other workers,
            // who must then see it. Without the removal they would wait for ever.
            isOver = true;
            barrier.RemoveParticipant();
            throw;
        }
    }

    private void Expand(Position position, Explorer explorer)
    {
        foreach (var (index, letter) in Position.Moves.Index())
        {
            if (letter != Position.AwaitBombs || position.IsTicking)
                position.Exits[index] = explorer.Try(position, letter, Identify);
        }
    }

    private Position Identify(Position found) => positions.GetOrAdd((found.Board, found.Cell), found);

    /// <summary>
    /// Runs while the workers are held at the barrier, so it can swap the shared lists without a
    /// lock.
    /// </summary>
    private void NextBatch()
    {
        if (taken < batch.Count)
        {
            isOver = true;
            return;
        }

        Depth++;
        (var done, layer) = (layer, []);
        Queue(Reached(done));
        IsFinished = batch.Count == 0;
        isOver |= IsFinished;
    }

    private static IEnumerable<Position> Reached(List<Position> from) =>
        from.SelectMany(position => position.Exits).Select(move => move?.To).OfType<Position>();

    /// <summary>Positions on one board are tried together, so that it is set up only once.</summary>
    private void Queue(IEnumerable<Position> found)
    {
        batch = [.. found.Where(queued.Add).GroupBy(position => position.Board).SelectMany(group => group)];
        layer.AddRange(batch);
        inOrder.AddRange(batch);
        taken = 0;
    }

    private void MeasureStepsToWin()
    {
        var deepestFirst = Enumerable.Reverse(inOrder).ToList();
        // Min ignores nulls, so a position with a winning press gets 1 and one that leads to it 1
        // + 1 = 2. Going deepest first settles most of this early; moves back to shallower
        // positions can need more passes, hence the loop until nothing changes.
        for (bool hasChanged = true; hasChanged;)
        {
            hasChanged = false;
            foreach (var position in deepestFirst)
            {
                int? steps = position.Exits.Min(move => move?.StepsToWin);
                hasChanged |= steps != position.StepsToWin;
                position.StepsToWin = steps;
            }
        }
    }
}
