namespace Tandor.Game.Net;

/// <summary>A row that says whether the device and the server hold a thing, with a button that deletes it.</summary>
public abstract class AdminDataRow : Component
{
    public static readonly Color Red = new(1, 0, 0, 1);

    public required Label LocalText { get; init; }

    public required Label ServerText { get; init; }

    public required Bttn DeleteBttn { get; init; }

    protected abstract Color YesColor { get; }

    public static string YesOrNo(bool isSo) => isSo ? "YES" : "NO";

    protected void Show(bool isInLocalStore, bool isInServerStore, Action bttnAction)
    {
        (LocalText.Text, LocalText.Color) = (YesOrNo(isInLocalStore), isInLocalStore ? YesColor : Red);
        (ServerText.Text, ServerText.Color) = (YesOrNo(isInServerStore), isInServerStore ? YesColor : Red);
        DeleteBttn.SetAction(bttnAction);
    }
}
