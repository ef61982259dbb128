namespace Tandor.Game.Results;

// PENDING: the popup's look.
public static class SettingsPopupTemplate
{
    public static SettingsPopup Create(SceneObject parent) => parent.Child("SettingsPopup").Add<SettingsPopup>();
}
