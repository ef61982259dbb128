namespace Tandor.Game.Menus;

/// <summary>What every menu screen stands on: a camera, a header with the back button and the title, and a body.</summary>
public sealed class MenuFrame
{
    public const float HeaderHeight = 56;

    private const float TitleLeft = 64;
    private const float SlideDistance = 36;

    private float headerTaken = Theme.Margin;

    /// <param name="titleKey">Null for a title that the controller sets.</param>
    public MenuFrame(string? titleKey, Action back)
    {
        Back = back;
        CameraZoom = Ui.CreateCamera().Owner.Add<CameraZoom>();
        Canvas = Ui.CreateCanvas();
        Body = Canvas.Child("Body").Fill(0, HeaderHeight, 0, 0);
        Header = Canvas.Child("Header").TopRow(0, HeaderHeight);
        Header.Child("Shade").Fill(0, 0, 0, -Theme.Margin)
            .AddFill(Theme.Space.WithAlpha(0.7f)).BottomColor = Theme.Space.WithAlpha(0);
        Header.Child("BackBttn").Place(Anchor.Left, Theme.Margin, 0, 36, 36).AddBttn("back", null, back).TakingBackKeys();
        Title = Header.Child("Title").Fill(TitleLeft, 12, Theme.Margin, 12)
            .AddText(titleKey ?? "", Theme.TitleSize, alignment: Anchor.Left);
        CanvasAnimator = CreateAnimator();
    }

    public Action Back { get; }

    /// <summary>The screen's controller belongs here, and popups open here.</summary>
    public SceneObject Canvas { get; }

    public SceneObject Header { get; }

    /// <summary>Everything under the header.</summary>
    public SceneObject Body { get; }

    public Label Title { get; }

    /// <summary>Takes the triggers "In" and "Out".</summary>
    public Animator CanvasAnimator { get; }

    public CameraZoom CameraZoom { get; }

    public void SetTitleKey(string key) => Title.Owner.Require<LocalizedText>().SetLocalizedKey(key);

    /// <summary>The next free place in the header, counted from the right. The title gives way.</summary>
    public SceneObject HeaderPlace(string name, float width, float height = Theme.ControlHeight)
    {
        var place = Header.Child(name).Place(Anchor.Right, -headerTaken, 0, width, height);
        headerTaken += width + Theme.Gap;
        Title.Owner.Fill(TitleLeft, 12, headerTaken, 12);
        return place;
    }

    private Animator CreateAnimator()
    {
        var animator = Canvas.Add<Animator>();
        animator.State("Waiting").OnEnter(() => Body.Opacity = 0);
        AddEntrance("In", SlideDistance);
        AddEntrance("Out", -SlideDistance);
        return animator;

        void AddEntrance(string trigger, float from) => animator.State(trigger, 0.35f).On(trigger)
            .Tween(x => Body.At(x, 0), from, 0, Ease.Out)
            .Tween(value => Body.Opacity = value, 0, 1, Ease.Out);
    }
}
