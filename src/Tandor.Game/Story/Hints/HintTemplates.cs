namespace Tandor.Game.Story;

// PENDING: the markers' looks, and their Initialize with the variant.
public static class HintTemplates
{
    public static BaseHint Create(HintTypes type, int variant, SceneObject parent) =>
        parent.Child(type.ToString()).Add(new ArrowHint { FigureType = variant });
}
