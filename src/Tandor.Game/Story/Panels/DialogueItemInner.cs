namespace Tandor.Game.Story;

/// <summary>One line of a turn: words, a picture, or the field in which its text is edited.</summary>
public sealed class DialogueItemInner : Component
{
    /// <summary>The height of a line without text, and the least height of any line in the editor.</summary>
    public const float BlankHeight = 66;

    private const float TallestImage = 240;
    private const float Size = DialogueItemPanelTemplate.ControlSize;
    private const float Spacing = 3;

    public required Label text;
    public required Image image;
    public required InputField inputField;
    public required SceneObject EditRT;
    public required SceneObject ApplyRT;
    public required SceneObject CancelRT;
    public required SceneObject TrashRT;

    public bool IsRight { get; private set; }

    public bool IsEditMode { get; private set; }

    /// <summary>Shows what the text stands for, and returns the height that this needs.</summary>
    public float Show(string line)
    {
        bool isImage = DialogueLines.IsImage(line);
        bool isHeard = DialogueLines.IsMusicTag(line) && GameManager.instance != null;
        inputField.Text = line;
        image.Owner.SetActive(isImage);
        text.Owner.SetActive(line != "" && !isImage && !isHeard);

        if (isImage)
            return ShowImage(line);
        if (!text.Owner.IsActive)
            return isHeard ? 0 : BlankHeight;

        text.Text = line;
        return text.Owner.TopRow(0, text.PreferredHeight).Rect.Height;
    }

    /// <summary>The edit button stands in an empty line's middle, and beside any other line, away from the avatar.</summary>
    public void Rotate(bool isRight)
    {
        IsRight = isRight;
        if (inputField.Text == "")
            EditRT.Centered(2.5f * Size, Size);
        else
            PlaceBeside(EditRT, column: 0, below: 0, width: 2 * Size + Spacing);
    }

    public void EnableEditButton(bool isOn, Action edit)
    {
        EditRT.SetActive(isOn);
        if (isOn && EditRT.Children.Count == 0)
            BttnTemplate.Create(EditRT, "EditBttn").InitBttn(BttnType.bttn320, Ui.Icon("edit"), null, edit);
    }

    /// <param name="finish">Gets true to apply the typed text, and false to drop it.</param>
    public void SetToEditMode(bool isOn, bool isRight, Action<bool> finish, Action delete)
    {
        IsEditMode = isOn;
        Rotate(isRight);
        foreach (var part in new[] { inputField.Owner, ApplyRT, CancelRT, TrashRT })
            part.SetActive(isOn);
        if (!isOn)
            return;

        float height = Math.Max(BlankHeight, text.Owner.IsActive ? text.Owner.Rect.Height : 0);
        text.Owner.SetActive(false);
        image.Owner.SetActive(false);
        inputField.Owner.TopRow(0, height);
        inputField.Focus();

        PlaceBeside(TrashRT, column: 1, below: 0);
        PlaceBeside(ApplyRT, column: 0, below: height - Size);
        PlaceBeside(CancelRT, column: 1, below: height - Size);
        if (ApplyRT.Children.Count > 0)
            return;

        ApplyRT.Child("ApplyBttn").AddBttn("check", null, () => finish(true), BttnStyle.Primary);
        CancelRT.Child("CancelBttn").AddBttn("close", null, () => finish(false));
        TrashRT.Child("TrashBttn").AddBttn("trash", null, delete, BttnStyle.Danger);
    }

    /// <summary>The line may come from a stranger: only packaged pictures are found, and none is larger than the panel.</summary>
    private float ShowImage(string line)
    {
        var (path, size) = DialogueLines.ReadImage(line);
        size = Vector2.Clamp(size, Vector2.Zero, new(Owner.Rect.Width, TallestImage));
        image.Sprite = Sprite.Find(path);
        image.Owner.Place(Anchor.Top, 0, 0, size.X, size.Y);
        return size.Y + 2 * Spacing;
    }

    private void PlaceBeside(SceneObject control, int column, float below, float width = Size)
    {
        float outward = 2 * Spacing + column * (Size + Spacing) + width;
        control.Place(IsRight ? Anchor.TopLeft : Anchor.TopRight, IsRight ? -outward : outward, -below, width, Size);
    }
}
