/*
 * Holds a number hint's value and, when it has a renderer, shows the matching sprite.
 */
namespace Tandor.Game.Story;

public sealed class NumberHint : BaseHint
{
    public NumberHint() { }

    public NumberHint(int type) => FigureType = type;

    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    public SpriteRenderer? Picture { get; init; }

    public override int Type => (int)HintTypes.Number;

    /// <summary>
    /// Changes the value alone; the picture stays as it was until Initialize is called.
    /// </summary>
    public void SetType(int type) => FigureType = type;

    /// <summary>A number that has no picture shows nothing.</summary>
    public void Initialize(int type)
    {
        Picture?.Sprite = Sprites.ElementAtOrDefault(type);
        FigureType = type;
    }
}
