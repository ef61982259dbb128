namespace Tandor.Game.Storage;

// PENDING: the popups.
public sealed partial class LevelsManager
{
    public SceneObject ShowMessagePopup(string messageText, Action<bool>? callback) => new("MessagePopup");

    public SceneObject ShowLoadingPopup() => new("LoadingPopup");

    public SceneObject ShowShopPopup() => new("ShopPopup");
}
