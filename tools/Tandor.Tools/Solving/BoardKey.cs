namespace Tandor.Tools.Solving;

/// <summary>A digest of everything on a resting board that a rule reads, except where the hero is.</summary>
public static class BoardKey
{
    /// <summary>A sum, so that the order in which plague bricks grew counts only through <see cref="RootsOwned"/>.</summary>
    public static ulong Of(List<Figure> figures, int placedCount)
    {
        ulong key = 0;
        for (int i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            bool isGrown = i >= placedCount;

            // These two kinds come back into play.
            if (figure.IsDeleted && figure is not (SensorBrick or Door))
                continue;

            ulong part = Mix(Mix(isGrown ? 0 : (ulong)i + 1, figure.FigureType), figure.IsDeleted ? -1 : StateOf(figure));
            part = Mix(part, figure.Cell);
            for (int cell = 0; cell < figure.Coords.Count; cell++)
                part = Mix(part, figure.Coords[cell]);
            key += part;
        }

        return key;
    }

    public static ulong Mix(ulong key, long value)
    {
        key = (key + (ulong)value + 0x9E3779B97F4A7C15) * 0xBF58476D1CE4E5B9;
        key = (key ^ (key >> 29)) * 0x94D049BB133111EB;
        return key ^ (key >> 32);
    }

    private static ulong Mix(ulong key, Vector2 cell) => Mix(key, ((long)cell.X << 16) + (long)cell.Y);

    private static long StateOf(Figure figure) => figure switch
    {
        Brick brick => Bits(brick.IsOuted),
        GrowBrick brick => Bits(brick.IsActivated),
        Exit exit => Bits(exit.IsActive),
        Bomb { IsTouched: true } bomb => 2 + bomb.TimerCounter,
        Explosive bomb => Bits(bomb.IsTouched),
        Mechanism mechanism => Bits(mechanism.IsPushed),
        MorningStar star => Bits(star.IsInactive),
        BrickPlagueVaccine vaccine => Bits(vaccine.IsUsed),
        BrickPlague plague => RootsOwned(plague),
        Sensor sensor => Bits(sensor.isActivatedTop, sensor.isActivatedRight, sensor.isActivatedDown, sensor.isActivatedLeft),
        Laser laser =>
            (long)Mix((ulong)(laser.DamageCoords.Count * 2 + Bits(laser.IsTurnedOff)), laser.PairLaser?.Cell ?? laser.Cell),
        SpikeSick spike => spike.StepsLeft ?? -1,
        SpikeSickBrick plate => plate.StepsLeft ?? -1,
        WallSpike spike => Bits(spike.IsActivated),
        SpikeBrick plate => Bits(plate.IsActivated),
        SpikeGrowBrick plate => Bits(plate.IsActivated),
        _ => 0,
    };

    /// <summary>Of the plagues that share a free root cell, the oldest decides whether a brick grows there.</summary>
    private static long RootsOwned(BrickPlague plague) => plague.HitRoots.Aggregate(0L, (bits, root) =>
    {
        var holders = FigureGrid.Current.Holding(root).FindAll(figure => figure is BrickPlague);
        return bits * 2 + Bits(holders[0] == plague && !holders.Exists(holder => holder.Cell == root));
    });

    private static long Bits(params ReadOnlySpan<bool> flags)
    {
        long bits = 0;
        foreach (bool flag in flags)
            bits = bits * 2 + (flag ? 1 : 0);
        return bits;
    }
}
