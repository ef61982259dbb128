/*
 * Init adds the two buttons; closing answers true, while resending keeps the popup open and
 * reports through the button's label.
 */
namespace Tandor.Game.Results;

/// <summary>Says that the player's e-mail address is not confirmed, and has the mail sent again.</summary>
public sealed class NeedConfirmPopup : ModalPopup
{
    private Bttn? resendBttn;

    public required SceneObject closeBttnRT { get; init; }

    public required SceneObject resendBttnRT { get; init; }

    public void Init(Action<bool>? callback)
    {
        JoinPopUpStack();
        closeBttnRT.AddCloseBttn(() => Answer(callback, true));
        resendBttn = resendBttnRT.AddBttn("mail", "btn_confmailsend", ResendConfirm, BttnStyle.Primary);
    }

    /// <summary>
    /// The loading popup goes first, whatever the result. A failure puts the first label back and
    /// shows an error, so the player can try again.
    /// </summary>
    public void ResendConfirm()
    {
        var loading = LevelsManager.instance.ShowLoadingPopup();
        StartRoutine(EditorWebMethods.ResendConfirm(isSent =>
        {
            loading.Destroy();
            resendBttn?.SetLocalizedKey(isSent ? "btn_confmailsended" : "btn_confmailsend", change: true);
            if (!isSent)
                LevelsManager.instance.ShowErrorPopup();
        }));
    }
}
