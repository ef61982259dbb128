namespace Tandor.Engine;

/// <summary>Shows one of several texts, and a list to choose another from when clicked.</summary>
public sealed class DropDown : Control
{
    private SceneObject? cover;

    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Fills the given empty object with the list, and gives it a height. Its width and place are set already.</summary>
    public required Action<DropDown, SceneObject> BuildList { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Caption.Text = value.ElementAtOrDefault(Value);
        }
    } = [];

    /// <summary>The index of the chosen option. Setting a new one raises <see cref="Changed"/>.</summary>
    public int Value
    {
        get;
        set
        {
            Close();
            if (field == value)
                return;

            field = value;
            Caption.Text = Options.ElementAtOrDefault(value);
            Changed?.Invoke(value);
        }
    }

    public void Close() => cover?.Destroy();

    internal override void OnClick()
    {
        // The list lies on the canvas itself, above everything and outside any clip.
        cover = Owner.GetAbove<Canvas>()!.Owner.Child("DropDownCover").Fill();
        cover.Child("Outside").Fill().Add<Button>().Clicked += Close;

        var field = Owner.Rect.OnScreen.Transform(Matrix3x2.CreateScale(1 / Canvas.PixelsPerUnit));
        var list = cover.Child("DropDownList").Place(Anchor.BottomLeft, field.Left, 0, field.Width, 0);
        BuildList(this, list);

        float height = list.Rect.Height;
        float bottom = field.Bottom >= height ? field.Bottom - height : Math.Min(field.Top, Canvas.Height - height);
        list.Place(Anchor.BottomLeft, field.Left, bottom, field.Width, height);
    }

    protected override void OnHide() => Close();

    protected override void OnDestroy() => Close();
}
