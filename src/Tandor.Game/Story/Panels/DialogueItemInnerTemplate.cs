/*
 * Builds one line of a turn with all its possible parts: label, picture, input field and places
 * for the editing buttons. All parts start hidden, and DialogueItemInner shows, sizes and places
 * those that the line's content and mode call for.
 */
namespace Tandor.Game.Story;

public static class DialogueItemInnerTemplate
{
    private const float TextSize = 14;

    public static DialogueItemInner Create(SceneObject parent, string name)
    {
        var root = parent.Child(name).TopRow(0, DialogueItemInner.BlankHeight);
        var text = Hidden("DialogueText").AddLabel(null, TextSize, alignment: Anchor.TopLeft);
        // The text must keep its size, because the line's height is taken from the label's
        // preferred height.
        text.BestFit = false;

        var input = Hidden("DialogueInputField").AddInput("dialogue_line_placeholder", isMultiline: true);
        input.MaxLength = DialogueLines.LongestLine;

        return root.Add(new DialogueItemInner
        {
            text = text,
            image = Hidden("DialogueImage").Add(new Image { Radius = Theme.ControlRadius }),
            inputField = input,
            EditRT = Hidden("Edit"),
            ApplyRT = Hidden("Apply"),
            CancelRT = Hidden("Cancel"),
            TrashRT = Hidden("Trash"),
        });

        SceneObject Hidden(string part) => root.Child(part).Fill().SetActive(false);
    }
}
