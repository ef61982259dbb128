namespace Tandor.Game.Results;

// PENDING: the settings popup.
public sealed class SettingsPopup : Component
{
    public void Init(Action<string> callback) { }

    public void ShowShareCode(Action<bool> callback) { }
}
