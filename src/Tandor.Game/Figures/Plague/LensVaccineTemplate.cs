/*
 * Builds one arc of the burst, which swells from the centre, fades and then destroys itself, so
 * the caller need not keep it. BrickPlagueVaccine.Hit makes four, a quarter turn apart.
 */
namespace Tandor.Game.Figures;

public static class LensVaccineTemplate
{
    /// <summary>One quarter of a vaccine's burst.</summary>
    public static SceneObject Create(SceneObject? parent = null)
    {
        var root = new SceneObject("Lens", parent);
        var wave = root.Child("Wave").At(0, 0, FigureDepths.Effect);
        wave.Child("Arc").At(0, 0.5f).Show("vaccine-lens").IsAdditive = true;
        root.Add<Animator>().State("Burst", 0.5f)
            .Animate(t => wave.Pose(float.Lerp(0.6f, 3, Ease.Out(t)), 1 - Ease.InOut(t)))
            .AtEnd(root.Destroy);
        return root;
    }
}
