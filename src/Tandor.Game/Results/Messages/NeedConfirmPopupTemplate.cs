/*
 * Builds the frame, emblem and notice, and leaves a close place and a footer place, 208 wide for
 * the longer resend label, for Init to fill.
 */
namespace Tandor.Game.Results;

public static class NeedConfirmPopupTemplate
{
    public static NeedConfirmPopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(NeedConfirmPopup), 380, 212, parent);
        frame.Panel.AddEmblem("mail", Theme.Amber);
        frame.Panel.AddNotice("pu_needConfirm_title", "pu_needConfirm");
        return frame.Owner.Add(new NeedConfirmPopup
        {
            closeBttnRT = frame.ClosePlace(),
            resendBttnRT = frame.FooterPlace("ResendBttn", width: 208),
        });
    }
}
