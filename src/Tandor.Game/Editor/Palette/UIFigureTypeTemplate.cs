/*
 * Builds a kind's picture from its catalog entry and leaves the root and all variants hidden, so
 * the caller has to show what it needs.
 */
namespace Tandor.Game.Editor;

public static class UIFigureTypeTemplate
{
    /// <summary>A hidden picture that fills its parent.</summary>
    public static UIFigureType Create(SceneObject parent, FigureTypes kind)
    {
        var entry = FigureCatalog.Of(kind);
        var root = parent.Child($"{kind}Picture").Fill().SetActive(false);
        // Without variants the root itself bears the image and subTypes is empty; otherwise only
        // the children bear images.
        if (entry.Variants == 0)
            root.Add(new Image { Sprite = entry.PictureAt(0) });

        return root.Add(new UIFigureType
        {
            figureType = kind,
            subTypes = [.. Enumerable.Range(0, entry.Variants).Select(CreateVariant)],
        });

        SceneObject CreateVariant(int index) =>
            root.Child($"SubType{index}").Fill().SetActive(false).Add(new Image { Sprite = entry.PictureAt(index) }).Owner;
    }
}
