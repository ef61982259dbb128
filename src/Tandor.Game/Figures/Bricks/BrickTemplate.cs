/*
 * Builds a brick with its two still pictures under one child, and an animator for sliding out and
 * in. The still pictures sit apart from the Moving child, which Raise makes on the first tween
 * step and which stays after Out for In to reuse.
 */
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
            standingPicture = still.Child("Standing").Showing("brick"),
            retractedPicture = still.Child("Retracted").Showing("brick-retracted").SetActive(false),
        });

        animator.State("Idle");
        animator.State("Out", 0.2f).On("Out")
            .Tween(height => Raise(root, height), 1, 0)
            .AtEnd(brick.DisableAnimator);
        // Moving is destroyed once the brick is back, so the next Out makes a new one.
        animator.State("In", 0.2f).On("In")
            .Tween(height => Raise(root, height), 0, 1, Ease.OutBack)
            .AtEnd(() => root.Find("Moving")?.Destroy())
            .AtEnd(brick.EnableBrick)
            .AtEnd(brick.DisableAnimator);
        return brick;
    }

    /// <summary>Most bricks never move, so the moving picture is made on first need.</summary>
    private static void Raise(SceneObject root, float height)
    {
        var moving = root.Find("Moving") ?? root.Child("Moving").Showing("brick-retracted");
        var block = moving.Find("brick") ?? moving.Part("brick");
        // OutBack overshoots: height 1.1 gives 0.4 + 0.6 * 1.1 = 1.06, while the clamp holds the
        // second value at 1.
        block.Pose(float.Lerp(0.4f, 1, height), Maths.Clamp01(height));
    }
}
