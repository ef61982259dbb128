/*
 * Builds a row of three tiles and later fills in their values. Create sets the icons and captions
 * once and keeps only the value labels, so Show can be called again to replace the numbers without
 * touching the layout.
 */
namespace Tandor.Game.Results;

/// <summary>A score, a time and a count of steps, side by side.</summary>
public sealed record TotalTiles(Label scoresText, Label timeText, Label stepsText)
{
    public static TotalTiles Create(SceneObject row) => new(
        AddTile(row, 0, "score", "game_score", Theme.Gold),
        AddTile(row, 1, "clock", "game_time", Theme.Mint),
        AddTile(row, 2, "steps", "game_steps", Theme.Accent));

    public void Show(long score, string time, long steps)
    {
        // The invariant culture keeps the digits and sign independent of the system's settings;
        // the time comes as finished text.
        scoresText.Text = FormattableString.Invariant($"{score}");
        timeText.Text = time;
        stepsText.Text = FormattableString.Invariant($"{steps}");
    }

    private static Label AddTile(SceneObject row, int column, string icon, string key, Color color)
    {
        // Each tile takes a third of the row. Dividing by 3f matters, since whole-number division
        // would give 0 for columns 0 to 2.
        var tile = row.Child("Total").Span(column / 3f, 0, (column + 1) / 3f, 1, 4).AddWell();
        tile.Child("Icon").Place(Anchor.Left, 10, 0, 24, 24).AddIcon(icon, color);
        var text = tile.Child("Text").Place(Anchor.Left, 42, 0, 92, 38);
        text.Child("Caption").TopRow(0, 14).AddText(key, Theme.SmallSize, Theme.SecondText, Anchor.Left);
        return text.Child("Value").BottomRow(0, 24).AddNumber(0, 18, alignment: Anchor.Left);
    }
}
