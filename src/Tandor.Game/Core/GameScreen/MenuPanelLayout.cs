namespace Tandor.Game.Core;

/// <summary>Shares the panel's height among its seven rows: two counters, three of goal slots and two of buttons.</summary>
public sealed class MenuPanelLayout : Component
{
    /// <summary>Half the gap between two cells.</summary>
    public const float CellInset = 2;

    private const float Margin = Theme.Gap - CellInset;
    private const float TallestRow = 56;
    private const int Rows = 7;
    private const float FadeSeconds = 0.2f;

    public required SceneObject Counters { get; init; }

    public required SceneObject Goals { get; init; }

    public required SceneObject Buttons { get; init; }

    public required float CaptionHeight { get; init; }

    protected override void OnCreate() => OnResize();

    /// <summary>A dialogue's panels reach over this one, and what showed around them would read as part of them.</summary>
    protected override void OnLate() => Counters.Opacity = Goals.Opacity = Buttons.Opacity =
        Maths.MoveTowards(Counters.Opacity, Dialogues.instance == null ? 1 : 0, Time.Delta / FadeSeconds);

    protected override void OnResize()
    {
        float row = Math.Clamp((Canvas.Height - 2 * Margin - CaptionHeight - Theme.Gap) / Rows, 1, TallestRow);
        Counters.TopRow(Margin, 2 * row, Margin);
        Goals.TopRow(Margin + 2 * row, CaptionHeight + 3 * row, Margin);
        Buttons.BottomRow(Margin, 2 * row, Margin);
    }
}
