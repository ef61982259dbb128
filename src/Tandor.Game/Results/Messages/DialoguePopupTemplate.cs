/*
 * Builds the question popup's frame, emblem, text and button places, with cancel and confirm 54 to
 * either side of the footer's middle.
 */
namespace Tandor.Game.Results;

public static class DialoguePopupTemplate
{
    public static DialoguePopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(DialoguePopup), 380, 196, parent);
        frame.Panel.AddEmblem("question", Theme.Accent);
        // The places hold no buttons until Init adds them.
        return frame.Owner.Add(new DialoguePopup
        {
            messageText = frame.Panel.Child("Text").Fill(24, PopupParts.EmblemHeight, 24, PopupParts.FooterHeight).AddLabel(),
            cancelBttnRT = frame.FooterPlace("CancelBttn", -54),
            okBttnRT = frame.FooterPlace("OkBttn", 54),
            cancel2BttnRT = frame.ClosePlace(),
        });
    }
}
