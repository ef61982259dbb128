namespace Tandor.Game.Visuals;

/// <summary>A generated sky, as much of it as is needed to show it again.</summary>
public sealed class BackgroundDTO
{
    /// <summary>One mesh for each layer, named after the layer's number.</summary>
    public IReadOnlyList<Mesh> Meshes { get; init; } = [];

    /// <summary>How wide a view the clouds were strewn over, in world units.</summary>
    public float Width { get; init; }

    /// <summary>The hue, from 0 to 1, that the sky's colours gather around.</summary>
    public float ColorH { get; init; }
}
