namespace Tandor.Game.Storage;

// PENDING: the popups.
public sealed partial class LevelsManager
{
    public SceneObject ShowMessagePopup(string messageText, Action<bool>? callback) => ShowMessagePopup(messageText, null, callback);

    public SceneObject ShowMessagePopup(string? messageText, Font? font, Action<bool>? callback)
    {
        var frame = PopupFrame.Create("MessagePopup", 360, 160);
        frame.Panel.Child("Text").Fill(16, 16, 16, 56).AddLabel(messageText);
        frame.Panel.Child("OkBttn").Place(Anchor.Bottom, 0, 16, 64, 32).AddBttn("check", null, () =>
        {
            frame.Owner.Destroy();
            GameManager.instance?.PopUpStackPop();
            callback?.Invoke(true);
        });
        GameManager.instance?.PopUpStackPush(frame.Owner);
        return frame.Owner;
    }

    public SceneObject ShowLoadingPopup() => LoadPopupTemplate.Create().Owner;

    public SceneObject ShowInProgressPopup() => new("InProgressPopup");

    public SceneObject ShowShopPopup() => new("ShopPopup");
}
