namespace Tandor.Engine;

/// <summary>One of the sprites that a <see cref="Sprite.Compose"/>d sprite is stacked from, placed around its centre.</summary>
public sealed record SpriteLayer(Sprite Sprite)
{
    public Matrix3x2 Placement { get; init; } = Matrix3x2.Identity;

    public Color Tint { get; init; } = Color.White;

    public SpriteLayer Moved(float x, float y) => this with { Placement = Placement * Matrix3x2.CreateTranslation(x, y) };

    public SpriteLayer Scaled(float scale) => this with { Placement = Placement * Matrix3x2.CreateScale(scale) };

    /// <summary>Turns the layer, as placed so far, about the whole sprite's centre, in degrees anticlockwise.</summary>
    public SpriteLayer Turned(float degrees) =>
        this with { Placement = Placement * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) };
}
