namespace Tandor.Game.Figures;

public static class LensVaccineTemplate
{
    /// <summary>One quarter of a vaccine's burst.</summary>
    public static SceneObject Create(SceneObject? parent = null)
    {
        var root = new SceneObject("Lens", parent);
        root.Add<Animator>().State("Burst", 0.5f).AtEnd(root.Destroy);
        return root;
    }
}
