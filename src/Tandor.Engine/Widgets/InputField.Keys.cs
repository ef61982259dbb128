/*
 * Turns typed text and keys into caret moves and edits. TakeKey passes a key to RunShortcut or
 * Edit, and both change the text only through Insert, which replaces the selection and respects
 * IsReadOnly. The selection lies between selectionStart and caret, in either order, and is empty
 * when they are equal.
 */
namespace Tandor.Engine;

public sealed partial class InputField
{
    void ITextTarget.TakeText(string typed) => Insert(typed);

    /// <summary>
    /// Returns false for Escape and for Enter in a single-line field, and true for other keys, even
    /// those that do nothing here.
    /// </summary>
    bool ITextTarget.TakeKey(Key key)
    {
        if (key == Key.Escape)
            return false;

        if (key == Key.Enter && !IsMultiline)
        {
            Submitted?.Invoke(text);
            return false;
        }

        // Windows reports AltGr as Control with Alt, so that pair is not treated as a shortcut.
        if (Input.IsHeld(Key.Control) && !Input.IsHeld(Key.Alt))
            RunShortcut(key);
        else
            Edit(key, Input.IsHeld(Key.Shift));
        return true;
    }

    private void Edit(Key key, bool shift)
    {
        var (start, end) = Selection;
        // Without Shift, an arrow leaves a selection at its edge: from 2 to 5, Left goes to 2 and
        // Right to 5.
        bool collapses = start < end && !shift;
        switch (key)
        {
            case Key.Left: MoveCaret(collapses ? start : caret - 1, shift); break;
            case Key.Right: MoveCaret(collapses ? end : caret + 1, shift); break;
            // Aims one line height above the caret's centre; IndexAt clamps the row, so the first
            // line has nowhere higher to go.
            case Key.Up: MoveCaret(IndexAt(CaretArea(caret).Center + new Vector2(0, TextLabel.Layout.LineHeight)), shift); break;
            case Key.Down:
                MoveCaret(IndexAt(CaretArea(caret).Center - new Vector2(0, TextLabel.Layout.LineHeight)), shift);
                break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(text.Length, shift); break;
            case Key.Backspace: Erase(towards: caret - 1); break;
            case Key.Delete: Erase(towards: caret + 1); break;
            case Key.Enter: Insert("\n"); break;
            case Key.Tab: FocusNeighbour(shift ? -1 : 1); break;
        }
    }

    private void RunShortcut(Key key)
    {
        var (start, end) = Selection;
        if (key == Key.A)
        {
            (selectionStart, caret) = (0, text.Length);
        }
        else if (key == Key.V)
        {
            Insert(Platform.Clipboard.Text);
        }
        else if (key is Key.C or Key.X && start < end && !IsPassword)
        {
            Platform.Clipboard.Text = text[start..end];
            // Inserting nothing over the selection deletes it, unless the field is read-only.
            if (key == Key.X)
                Insert("");
        }
    }

    private void Erase(int towards)
    {
        // With no selection, one is stretched over the neighbouring character for Insert to
        // remove. MoveCaret clamps, so Backspace at the start removes nothing.
        if (caret == selectionStart)
            MoveCaret(towards, extend: true);
        Insert("");
    }

    private void Insert(string typed)
    {
        if (IsReadOnly)
            return;

        var (start, end) = Selection;
        // Selected characters free their room: a limit of 10, a text of 9 and 3 selected leave 4.
        // A longer text set by code can make this negative, and Take then yields nothing.
        int room = MaxLength > 0 ? MaxLength - text.Length + end - start : int.MaxValue;
        string inserted = string.Concat(typed.Where(IsAllowed).Take(room));
        Replace(text[..start] + inserted + text[end..], start + inserted.Length);
    }

    /// <summary>Neither font has a character beyond the basic plane, and half of a pair would corrupt the text.</summary>
    private bool IsAllowed(char character) =>
        (character == '\n' ? IsMultiline : !char.IsControl(character) && !char.IsSurrogate(character))
        && Accepts?.Invoke(character) != false;

    /// <summary>Moves on among the fields of the same popup or screen.</summary>
    private void FocusNeighbour(int step)
    {
        // Climbs to the object directly below the root, so fields under its siblings are left out.
        var top = Owner.Parent ?? Owner;
        while (top.Parent?.Parent != null)
            top = top.Parent;

        // This field is kept even when not interactable, so that IndexOf finds it.
        var fields = top.GetAllBelow<InputField>().FindAll(other => other == this || other.IsInteractable);
        // Adding the count keeps a step back from index 0 in range: with 3 fields, (0 - 1 + 3) % 3
        // is 2.
        var next = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        next.Focus();
        // SetSelected puts both ends of the selection after the text, so moving this one to 0
        // selects everything.
        next.selectionStart = 0;
    }
}
