namespace Tandor.Game.Story;

// PENDING: the path piece's look.
public static class HintWayTemplate
{
    public static HintWay Create(SceneObject parent) => parent.Child("HintWay").SetActive(false).Add<HintWay>();
}
