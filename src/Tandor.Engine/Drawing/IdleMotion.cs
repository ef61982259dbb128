namespace Tandor.Engine;

/// <summary>An endless small movement of a sprite. It follows from the clock of its object (<see cref="Time.TicksOf"/>), so it costs nothing in a tick that is not drawn.</summary>
/// <param name="Seconds">The length of one swing.</param>
public sealed record IdleMotion(float Seconds)
{
    /// <summary>A steady turn, in degrees a second anticlockwise.</summary>
    public float Spin { get; init; }

    /// <summary>How far it rocks each way, in degrees.</summary>
    public float Sway { get; init; }

    /// <summary>The share by which it grows and shrinks.</summary>
    public Vector2 Swell { get; init; }

    /// <summary>How far it floats up and down.</summary>
    public float Bob { get; init; }

    /// <summary>The share of its opacity that it loses at the bottom of a swing.</summary>
    public float Dimming { get; init; }

    /// <summary>The pose now. Neighbours are given different phases so that they do not move in step.</summary>
    internal (Matrix3x2 Placement, float Opacity) Pose(float phase, long ticks)
    {
        double seconds = ticks * (double)Time.Delta + phase * Seconds;
        float swing = Maths.Wave((float)(seconds / Seconds % 1));
        var placement = Matrix3x2.CreateScale(Vector2.One + Swell * swing)
            * Matrix3x2.CreateRotation(float.DegreesToRadians((float)(Spin * seconds % 360) + Sway * swing))
            * Matrix3x2.CreateTranslation(0, Bob * swing);
        return (placement, 1 - Dimming * (1 - swing) / 2);
    }
}
