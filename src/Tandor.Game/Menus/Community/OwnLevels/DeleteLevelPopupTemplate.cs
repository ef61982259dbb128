namespace Tandor.Game.Menus;

/// <summary>Asks before one of the player's own levels is deleted.</summary>
public static class DeleteLevelPopupTemplate
{
    /// <param name="isUploaded">Such a level stays on the server, and the popup says so.</param>
    public static SceneObject Create(SceneObject parent, bool isUploaded, Action delete)
    {
        var frame = PopupFrame.Create("DeleteLevelPopup", 380, 208, parent);
        frame.Panel.AddEmblem("trash", Theme.Danger);
        frame.Panel.AddNotice("ml_delete", isUploaded ? "ml_delete_uploaded" : "ml_delete_local");
        frame.AddCloseBttn(frame.Owner.Destroy, "BackBttn");
        frame.FooterPlace("CancelBttn", -54).AddBttn("close", null, frame.Owner.Destroy);
        frame.FooterPlace("OkBttn", 54).AddBttn("trash", null, delete + frame.Owner.Destroy, BttnStyle.Danger);
        return frame.Owner;
    }
}
