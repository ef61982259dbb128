namespace Tandor.Game.Menus;

/// <summary>Fills its parent, but in a tall window keeps to a height and stands in the middle.</summary>
public sealed class CappedHeight : Component
{
    public required float Most { get; init; }

    public float Margin { get; init; }

    protected override void OnCreate() => OnResize();

    protected override void OnResize()
    {
        float spare = Math.Max(0, (Owner.Parent?.Rect.Height ?? 0) - Margin - Most);
        Owner.Fill(Margin, spare / 2, Margin, spare / 2 + Margin);
    }
}
