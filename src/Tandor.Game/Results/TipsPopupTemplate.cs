namespace Tandor.Game.Results;

// PENDING: the popup's look.
public static class TipsPopupTemplate
{
    public static TipsPopup Create(SceneObject parent) => parent.Child("TipsPopup").Add<TipsPopup>();
}
