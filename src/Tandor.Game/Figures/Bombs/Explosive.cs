namespace Tandor.Game.Figures;

/// <summary>What bombs and chain bombs share: a blast harms nothing but chain bombs and weak bricks.</summary>
public abstract class Explosive : Figure
{
    public float shakeAmount = 0.5f;
    public float shakeDuration = 0.2f;

    /// <summary>Armed, or set off.</summary>
    public bool IsTouched { get; protected set; }

    /// <summary>Blasts the cells around, and answers how many chain bombs there have still to explode.</summary>
    protected int Blast(int distanceSquared)
    {
        var chainBombs = FigureGrid.Current.Around<BombChain>(Cell, distanceSquared);
        foreach (var chainBomb in chainBombs)
            chainBomb.Bang();
        foreach (var brick in FigureGrid.Current.Around<WeakBrick>(Cell, distanceSquared))
            brick.Crush();

        return chainBombs.Count(chainBomb => !chainBomb.IsDeleted);
    }
}
