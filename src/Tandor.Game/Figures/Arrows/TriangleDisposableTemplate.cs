/*
 * Builds the corner that works once: four pictures under one body, and two effect objects that
 * Initialize turns with the corner. HitRedirect triggers Flash, which ends with the body switched
 * off and has no way back to Idle.
 */
namespace Tandor.Game.Figures;

public static class TriangleDisposableTemplate
{
    public static TriangleDisposable Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.TriangleDisposable, parent);
        var body = root.Child("Body");
        var mirror = root.Child("Animation");
        // Kept apart from the body, so that the shards do not vanish when the body is switched
        // off.
        var fire = root.Child("Fire");

        var animator = root.Add<Animator>();
        animator.State("Idle");
        // At 225 degrees the shards fly to the lower left, away from the open sides of an unturned
        // corner.
        animator.State("Flash", 0.3f).On("Flash")
            .OnEnter(() => TriangleTemplate.Glint(mirror, FigureColors.SingleUse))
            .OnEnter(() => fire.Shards(FigureColors.SingleUse).Fan(225, 150))
            .Tween(t => body.Pose(1 - 0.3f * t, 1 - t), 0, 1, Ease.Out)
            .AtEnd(() => body.SetActive(false));

        return root.Add(new TriangleDisposable
        {
            RU = body.Side("RU", 0).Showing("triangle-disposable"),
            RD = body.Side("RD", 1).Showing("triangle-disposable"),
            LD = body.Side("LD", 2).Showing("triangle-disposable"),
            LU = body.Side("LU", 3).Showing("triangle-disposable"),
            AminationGO = mirror,
            Fire = fire,
        });
    }
}
