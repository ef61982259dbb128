namespace Tandor.Game.Results;

// PENDING: the popup's look.
public static class CodePopupTemplate
{
    public static CodePopup Create(SceneObject parent) => parent.Child("CodePopup").Add<CodePopup>();
}
