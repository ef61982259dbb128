namespace Tandor.Game.Figures;

public static class WeakBrickTemplate
{
    public static WeakBrick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.WeakBrick, parent);
        return root.Add(new WeakBrick { WeakBrickSR = root.Child("Brick"), BrickWeakBang = root.Child("Bang").SetActive(false) });
    }
}
