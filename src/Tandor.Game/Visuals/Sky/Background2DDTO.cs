namespace Tandor.Game.Visuals;

/// <summary>A sky whose layers have been turned into pictures.</summary>
public sealed class Background2DDTO
{
    public Picture[] Texture2Ds { get; init; } = [];

    public float ColorH { get; init; }
}
