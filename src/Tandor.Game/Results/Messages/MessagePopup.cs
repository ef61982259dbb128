/*
 * Shows a text with one button that answers true, and grows the panel when the text needs more
 * room.
 */
namespace Tandor.Game.Results;

public sealed class MessagePopup : ModalPopup
{
    public required Label messageText { get; init; }

    public required SceneObject panelRT { get; init; }

    public required SceneObject closeBttnRT { get; init; }

    public void Init(string text, Action<bool>? callback) => Init((text, messageText.Font), callback);

    /// <summary>
    /// If the text prefers 90.2 in a place 60 high, the panel grows by 31; a text that fits adds 0,
    /// so the panel does not shrink.
    /// </summary>
    public void Init((string? Text, Font? Font) message, Action<bool>? callback)
    {
        JoinPopUpStack();
        (messageText.Text, messageText.Font) = message;
        closeBttnRT.AddBttn("check", null, () => Answer(callback, true), BttnStyle.Primary).TakingBackKeys().TakingReadOnKeys();

        // The text is stretched over the panel, so both grow alike.
        panelRT.Rect.Height += Math.Max(0, MathF.Ceiling(messageText.PreferredHeight - messageText.Owner.Rect.Height));
    }

    public void TextBestFit(bool isBestFit) => messageText.BestFit = isBestFit;
}
