namespace Tandor.Game.Visuals;

/// <summary>How far each layer of the sky has drifted, for the twinkling stars to follow.</summary>
public static class SkyDrift
{
    private static readonly PerRun<Vector2[]> Shared = new(() => new Vector2[BackgroundMesh.LayerCount]);

    /// <summary>One offset for each layer, in the units of the sky's holder.</summary>
    public static Span<Vector2> Offsets => Shared.Value;
}
