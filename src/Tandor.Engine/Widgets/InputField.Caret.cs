/*
 * Converts between text indexes and places in the label, and draws the caret and selection there.
 * CaretArea and IndexAt turn the layout's downward rows into the label's upward coordinates.
 * KeepCaretInView moves the label's object each late step, using CaretArea.
 */
namespace Tandor.Engine;

public sealed partial class InputField
{
    private const float CaretWidth = 1.2f;
    private const int BlinkTicks = 32;

    /// <summary>Where the caret stands before a character, in the label's units.</summary>
    private Rect CaretArea(int index)
    {
        var layout = TextLabel.Layout;
        int row = layout.LineOf(index);
        var line = layout.Lines[row];
        var origin = TextLabel.Origin;
        // Starts from the line's left edge. The index is capped because ShownAs may return fewer
        // characters than the text has.
        float x = origin.X - line.Width * TextLabel.Alignment.X + layout.Measure(line.Start, Math.Min(index, layout.Text.Length));
        return new(x, origin.Y - (row + 1) * layout.LineHeight, CaretWidth, layout.LineHeight);
    }

    private int IndexAt(Vector2 point)
    {
        var layout = TextLabel.Layout;
        var origin = TextLabel.Origin;
        // With a line height of 26, a point 30 below the origin is in row 1. Points above or below
        // the text take the first or last line.
        var line = layout.Lines[Math.Clamp((int)((origin.Y - point.Y) / layout.LineHeight), 0, layout.Lines.Count - 1)];
        return layout.IndexAt(line, point.X - origin.X + line.Width * TextLabel.Alignment.X);
    }

    private void KeepCaretInView()
    {
        var label = TextLabel.Owner;
        if (!IsFocused)
        {
            label.At(0, 0);
            return;
        }

        var (view, area) = (label.Rect.Local, CaretArea(caret));
        // Keeps the current offset while the caret is in view, and otherwise moves just far
        // enough. If the view's bottom is -100 and the caret's is -130, the offset becomes at
        // least 30. It never drops below 0; a single line does the same sideways, never going
        // above 0.
        if (IsMultiline)
            label.At(0, Math.Max(0, Math.Max(view.Bottom - area.Bottom, Math.Min(label.LocalPosition.Y, view.Top - area.Top))));
        else
            label.At(Math.Min(0, Math.Min(view.Right - area.Right, Math.Max(label.LocalPosition.X, view.Left - area.Left))), 0);
    }

    private sealed class CaretVisual(InputField input) : Visual
    {
        /// <summary>It blinks, and follows the field's focus and selection.</summary>
        internal override bool IsLive => true;

        internal override void Draw(Painter painter)
        {
            if (!input.IsFocused)
                return;

            var (start, end) = input.Selection;
            foreach (var line in input.TextLabel.Layout.Lines)
            {
                // Cuts the selection to this line, so one spanning several lines gets a rectangle
                // on each.
                var (from, to) = (Math.Max(start, line.Start), Math.Min(end, line.End));
                if (from < to)
                    Fill(painter, input.CaretArea(from) with { Width = input.TextLabel.Layout.Measure(from, to) },
                        input.SelectionColor);
            }

            // Shown for ticks 0 to 31 after a move and hidden for 32 to 63, so the caret is
            // visible right after it moves.
            if ((Time.Ticks - input.caretMovedAt) / BlinkTicks % 2 == 0)
                Fill(painter, input.CaretArea(input.caret), input.TextLabel.Color);
        }

        private static void Fill(Painter painter, Rect area, Color color) =>
            painter.Canvas.DrawRect(Painter.Flip(area), painter.Solid(color));
    }
}
