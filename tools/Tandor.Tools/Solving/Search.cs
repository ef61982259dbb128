using System.Collections.Concurrent;
using System.Diagnostics;
using Tandor.Tools.Headless;

namespace Tandor.Tools.Solving;

/// <summary>Maps the positions of a level breadth first, by playing it.</summary>
public sealed class Search
{
    private readonly ConcurrentDictionary<ulong, Position> positions = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TimeSpan limit;
    private readonly HashSet<Position> queued;
    private List<Position> layer;
    private List<Position> batch;
    private int taken;
    private bool isOver;

    public Search(PlumoLevel level, TimeSpan limit, int threads)
    {
        this.limit = limit;
        (layer, batch, queued) = ([Start], [Start], [Start]);

        using var barrier = new Barrier(threads, _ => NextBatch());
        var workers = Enumerable.Range(0, threads)
            .Select(_ => Task.Factory.StartNew(() => Work(level, barrier), TaskCreationOptions.LongRunning));
        Task.WhenAll(workers).GetAwaiter().GetResult();
        MeasureStepsToWin();
    }

    public Position Start { get; } = new("", isTicking: false);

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
            positions[explorer.Key] = Start;
            while (!isOver)
            {
                while (clock.Elapsed < limit && batch.ElementAtOrDefault(Interlocked.Increment(ref taken) - 1) is { } position)
                    Expand(position, explorer);
                barrier.SignalAndWait();
            }
        }
        catch
        {
            isOver = true;
            barrier.RemoveParticipant();
            throw;
        }
    }

    private void Expand(Position position, Explorer explorer)
    {
        foreach (var (index, letter) in Position.Moves.Index())
        {
            if (letter != HeadlessGame.AwaitBombs || position.IsTicking)
                position.Exits[index] = explorer.Try(position, letter, () => Identify(position.Path + letter, explorer));
        }
    }

    private Position Identify(string path, Explorer explorer) =>
        positions.GetOrAdd(explorer.Key, _ => new Position(path, explorer.IsTicking));

    /// <summary>Waiting costs no step, so what it leads to still belongs to the same layer.</summary>
    private void NextBatch()
    {
        if (taken < batch.Count)
        {
            isOver = true;
            return;
        }

        taken = 0;
        batch = Reached(batch, steps: 0);
        layer.AddRange(batch);
        if (batch.Count > 0)
            return;

        Depth++;
        batch = Reached(layer, steps: 1);
        layer = [.. batch];
        IsFinished = batch.Count == 0;
        isOver |= IsFinished;
    }

    private List<Position> Reached(List<Position> from, int steps) =>
    [
        .. from.SelectMany(position => position.Exits).Where(move => move?.Steps == steps)
            .Select(move => move!.To).OfType<Position>().Where(queued.Add),
    ];

    private void MeasureStepsToWin()
    {
        var deepestFirst = Positions.OrderByDescending(position => position.Path.Length).ToList();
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
