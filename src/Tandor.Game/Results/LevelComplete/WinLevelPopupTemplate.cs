namespace Tandor.Game.Results;

// PENDING: the level-complete popup's look.
public static class WinLevelPopupTemplate
{
    public static WinLevelPopup Create(SceneObject parent) => parent.Child("WinLevelPopup").Fill().SetActive(false).Add<WinLevelPopup>();
}
