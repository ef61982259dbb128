/*
 * Builds the notice's frame, emblem and localized texts, and leaves two empty places that
 * InProgressPopup turns into buttons when it starts.
 */
namespace Tandor.Game.Results;

public static class InProgressPopupTemplate
{
    public static InProgressPopup Create(SceneObject? parent = null)
    {
        var frame = PopupFrame.Create(nameof(InProgressPopup), 340, 192, parent);
        frame.Panel.AddEmblem("hammer", Theme.Amber);
        frame.Panel.AddNotice("pu_inProgress_title", "pu_inProgress");
        return frame.Owner.Add(new InProgressPopup { closeBttnRT = frame.ClosePlace(), okBttnRT = frame.FooterPlace("OkBttn") });
    }
}
