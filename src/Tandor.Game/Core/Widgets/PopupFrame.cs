namespace Tandor.Game.Core;

/// <summary>What every popup stands on: a veil over the screen, and a panel that eases in and always fits the window.</summary>
public sealed class PopupFrame : Component
{
    /// <summary>The room that a title takes at the top of the panel.</summary>
    public const float TitleHeight = 44;

    private const float OpeningSeconds = 0.22f;
    private const float SmallestMargin = 6;

    private float opened;

    /// <summary>The popup's content goes below this. It may be resized at any time.</summary>
    public required SceneObject Panel { get; init; }

    /// <summary>Covers the screen behind the panel and keeps the pointer from it.</summary>
    public required SceneObject Veil { get; init; }

    /// <summary>
    /// Opens an empty popup. Its controller belongs on <see cref="Component.Owner"/>, and destroys that to close it.
    /// </summary>
    /// <param name="parent">The scene's "Canvas" when null.</param>
    public static PopupFrame Create(string name, float width, float height, SceneObject? parent = null)
    {
        var root = (parent ?? Scenes.Find("Canvas") ?? Ui.CreateCanvas()).Child(name).Fill();
        var veil = root.Child("Veil").Fill().Add(new Panel { Color = Theme.Dim }).Owner;
        var panel = root.Child("Panel").Centered(width, height);
        panel.Add(new Panel
        {
            Color = Color.Hex(0x1B2345, 0.98f),
            BottomColor = Theme.Glass.WithAlpha(0.98f),
            Rim = Theme.Rim.WithAlpha(0.6f),
            Radius = Theme.PanelRadius,
        });
        return root.Add(new PopupFrame { Panel = panel, Veil = veil });
    }

    public Label AddTitle(string key) => Panel.Child("Title").TopRow(8, 28, 44).AddText(key, Theme.HeadingSize);

    public Bttn AddCloseBttn(Action? close, string name = "CloseBttn") =>
        Panel.Child(name).Place(Anchor.TopRight, -8, -8, 28, 28).AddBttn("close", null, close, BttnStyle.Quiet).TakingBackKeys();

    protected override void OnStart() => Show();

    protected override void OnLate()
    {
        opened = Maths.MoveTowards(opened, 1, Time.Delta / OpeningSeconds);
        Show();
    }

    private void Show()
    {
        var room = (new Vector2(Canvas.Width, Canvas.Height) - new Vector2(2 * SmallestMargin)) / Panel.Rect.Size;
        float fit = Math.Min(1, Math.Min(room.X, room.Y));
        Panel.Scaled(fit * Maths.Lerp(0.92f, 1, Ease.Out(opened)));
        Panel.Opacity = Veil.Opacity = Ease.Out(opened);
    }
}
