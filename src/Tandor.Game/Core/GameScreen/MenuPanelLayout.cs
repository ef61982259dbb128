namespace Tandor.Game.Core;

/// <summary>Shares the panel's height among its seven rows: two counters, three of goal slots and two of buttons.</summary>
public sealed class MenuPanelLayout : Component
{
    /// <summary>Half the gap between two cells.</summary>
    public const float CellInset = 2;

    private const float Margin = Theme.Gap - CellInset;
    private const float TallestRow = 56;
    private const int Rows = 7;

    public required SceneObject Counters { get; init; }

    public required SceneObject Goals { get; init; }

    public required SceneObject Buttons { get; init; }

    public required float CaptionHeight { get; init; }

    protected override void OnCreate() => OnResize();

    protected override void OnResize()
    {
        float row = Math.Clamp((Canvas.Height - 2 * Margin - CaptionHeight - Theme.Gap) / Rows, 1, TallestRow);
        Counters.TopRow(Margin, 2 * row, Margin);
        Goals.TopRow(Margin + 2 * row, CaptionHeight + 3 * row, Margin);
        Buttons.BottomRow(Margin, 2 * row, Margin);
    }
}
