/*
 * Fills the popup's places with buttons in Init and passes the player's choice to the callback
 * through Answer.
 */
namespace Tandor.Game.Results;

/// <summary>Asks a question that is answered with yes or no.</summary>
public sealed class DialoguePopup : ModalPopup
{
    public required Label messageText { get; init; }

    public required SceneObject okBttnRT { get; init; }

    public required SceneObject cancelBttnRT { get; init; }

    public required SceneObject cancel2BttnRT { get; init; }

    /// <summary>
    /// A null font keeps the label's present one. Both cancel buttons answer false, and the
    /// callback runs before the popup closes.
    /// </summary>
    public void Init((string? Text, Font? Font) message, Action<bool> callback)
    {
        JoinPopUpStack();
        (messageText.Text, messageText.Font) = (message.Text, message.Font ?? messageText.Font);
        cancelBttnRT.AddBttn("close", null, () => Answer(callback, false));
        cancel2BttnRT.AddCloseBttn(() => Answer(callback, false));
        okBttnRT.AddBttn("check", null, () => Answer(callback, true), BttnStyle.Primary);
    }
}
