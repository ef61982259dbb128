namespace Tandor.Game.Figures;

public static class BrickPlagueVaccineTemplate
{
    public static BrickPlagueVaccine Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.BrickPlagueVaccine, parent);
        var animator = root.Add<Animator>();
        animator.State("Idle").On("Idle", "Lit");
        animator.State("Lit", 1).Looping().On("Activate", "Idle");
        animator.State("Used", 0.4f).On("Used");
        return root.Add(new BrickPlagueVaccine { explosionSCh = SoundChannel.Fourth });
    }
}
