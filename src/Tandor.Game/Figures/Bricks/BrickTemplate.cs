namespace Tandor.Game.Figures;

public static class BrickTemplate
{
    public static Brick Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Brick, parent);
        var still = root.Child("Still");
        var animator = root.Add(new Animator { IsEnabled = false });
        var brick = root.Add(new Brick
        {
            brickIdle = still,
            standingPicture = still.Child("Standing"),
            retractedPicture = still.Child("Retracted").SetActive(false),
        });

        animator.State("Idle");
        animator.State("Out", 0.2f).On("Out").AtEnd(brick.DisableAnimator);
        animator.State("In", 0.2f).On("In").AtEnd(brick.EnableBrick).AtEnd(brick.DisableAnimator);
        return brick;
    }
}
