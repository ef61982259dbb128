using System.Text.RegularExpressions;

namespace Tandor.Game.Results;

/// <summary>Shows a level's share code to be copied, or takes one to be played.</summary>
public sealed partial class CodePopup : Component
{
    private bool shareType;
    private string codeString = "";
    private bool copied;

    public required SceneObject backBttnRT { get; init; }

    public required SceneObject copyBttnRT { get; init; }

    /// <summary>Where the opener reads the entered code.</summary>
    public required InputField codeStringIF { get; init; }

    public required CustomInputField shareCodeStringIF { get; init; }

    public required SceneObject SharePage { get; init; }

    public required SceneObject EntryPage { get; init; }

    [GeneratedRegex(@"^([A-Za-z0-9]+)-([A-Za-z0-9]+)-([A-Za-z0-9]+)\z")]
    private static partial Regex ShareCodePattern { get; }

    /// <param name="codeString">The code to copy; to be played, the code to start from, or none for the one on the clipboard.</param>
    /// <param name="callback">True from the copy or play button, false from the back button.</param>
    public void InitShareCode(string codeString, bool share, Action<bool> callback)
    {
        (this.codeString, shareType) = (codeString, share);
        SharePage.SetActive(share);
        EntryPage.SetActive(!share);
        shareCodeStringIF.Field.Text = codeString;

        backBttnRT.AddCloseBttn(() => Answer(callback, false));
        var actionBttn = copyBttnRT.AddBttn(share ? "copy" : "play", null, () => Answer(callback, true), BttnStyle.Primary);
        if (share)
            return;

        if (codeString.Length > 0)
            codeStringIF.Text = codeString;
        else if (Platform.Clipboard.Text is var held && ShareCodePattern.IsMatch(held))
            codeStringIF.Text = held;
        codeStringIF.Submitted += _ => actionBttn.button.Submit();
        codeStringIF.Focus();

        // Pasting the code that was filled in must not double it.
        codeStringIF.SelectAll();
    }

    protected override void OnFrame()
    {
        if (!shareType || copied || !shareCodeStringIF.IsCopied)
            return;

        copied = true;
        Log.Debug("COPY!");
        Platform.Clipboard.Text = codeString;
    }

    private void Answer(Action<bool> callback, bool isConfirmed)
    {
        if (isConfirmed && shareType)
            Platform.Clipboard.Text = codeString;
        callback(isConfirmed);
        Owner.Destroy();
    }
}
