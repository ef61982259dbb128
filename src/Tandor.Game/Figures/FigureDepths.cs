namespace Tandor.Game.Figures;

/// <summary>Depth is a rule as well as a look: the hero meets the figures of a cell from the nearest (smallest) on.</summary>
public static class FigureDepths
{
    public const float Blast = -2;
    public const float Effect = -1.2f;
    public const float Hero = -1;
    public const float Sparks = -0.8f;
    public const float Beam = -0.6f;

    /// <summary>Figures that reach over their neighbours' cells.</summary>
    public const float Overhang = -0.4f;

    /// <summary>Nearer than the brick, which would otherwise stop the hero before he reached its button.</summary>
    public const float WallItem = -0.2f;

    public const float Plague = -0.1f;
    public const float Wall = 0;
    public const float Pickup = 0.2f;
    public const float Floor = 0.4f;
}
