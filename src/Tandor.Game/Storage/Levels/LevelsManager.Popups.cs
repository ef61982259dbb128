namespace Tandor.Game.Storage;

// The popups that look the same from every scene. Each opens under the scene's canvas, and none is remembered here.
public sealed partial class LevelsManager
{
    /// <summary>The caller destroys it when its work ends.</summary>
    public SceneObject ShowLoadingPopup() => LoadPopupTemplate.Create().Owner;

    public SceneObject ShowMessagePopup(string messageText, Action<bool>? callback = null)
    {
        var popup = MessagePopupTemplate.Create();
        popup.Init(messageText, callback);
        return popup.Owner;
    }

    public MessagePopup ShowMessagePopup((string? Text, Font? Font) messageText, Action<bool>? callback = null)
    {
        var popup = MessagePopupTemplate.Create();
        popup.Init(messageText, callback);
        return popup;
    }

    /// <summary>The message for a failure that the player can only try again later.</summary>
    public MessagePopup ShowErrorPopup(Action<bool>? callback = null)
    {
        var popup = MessagePopupTemplate.CreateWarning();
        popup.Init(LocalizationManager.GetLocalizedValue("pu_error"), callback);
        return popup;
    }

    public SceneObject ShowDialoguePopup((string? Text, Font? Font) messageText, Action<bool> callback)
    {
        var popup = DialoguePopupTemplate.Create();
        popup.Init(messageText, callback);
        return popup.Owner;
    }

    public SceneObject ShowNeedConfirmEmailPopup(Action<bool>? callback = null)
    {
        var popup = NeedConfirmPopupTemplate.Create();
        popup.Init(callback);
        return popup.Owner;
    }

    public SceneObject ShowShopPopup() => ShopPopupTemplate.Create().Owner;

    public void ShowInProgressPopup() => InProgressPopupTemplate.Create();
}
