/*
 * Builds the lasting corner, and holds the glint that both corner templates use. HitRedirect
 * triggers Flash, which shrinks the body towards 0.88 in a pulse and goes back to Idle, ready for
 * the next hit.
 */
namespace Tandor.Game.Figures;

public static class TriangleTemplate
{
    public static Triangle Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Triangle, parent);
        var body = root.Child("Body");
        var mirror = root.Child("Animation");

        var animator = root.Add<Animator>();
        animator.State("Idle");
        animator.State("Flash", 0.3f).On("Flash")
            .OnEnter(() => Glint(mirror, FigureColors.Turn))
            .Tween(scale => body.Scaled(scale), 1, 0.88f, Ease.Pulse, end: 0.6f)
            .Then("Idle");

        return root.Add(new Triangle
        {
            RU = body.Side("RU", 0).Showing("triangle"),
            RD = body.Side("RD", 1).Showing("triangle"),
            LD = body.Side("LD", 2).Showing("triangle"),
            LU = body.Side("LU", 3).Showing("triangle"),
            AminationGO = mirror,
        });
    }

    /// <summary>Light along the mirror of a deflector that is open to the right and the top.</summary>
    internal static void Glint(SceneObject mirror, Color color)
    {
        // The angles suit variant 0. Deflector.Initialize turns the mirror by -90 for each further
        // variant, so for variant 1, open to the right and the bottom, sparks aimed at 45 degrees
        // leave at -45.
        mirror.Flash(color, 2);
        mirror.Flare(FigureParts.Art("streak"), Color.White, 1.4f, 2.2f, 0.3f).Turned(-45);
        mirror.Sparks(color, 6).Fan(45, 100);
    }
}
