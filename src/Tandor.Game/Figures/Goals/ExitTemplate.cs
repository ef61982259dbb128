/*
 * Builds the exit's open and closed pictures and its animator. The closed picture starts hidden,
 * to agree with Exit.IsActive, which starts true. Exit.SetInactive swaps the pictures and sets
 * "Close" or "Pulse", and Exit.WinAnimation sets "StartAnimation".
 */
namespace Tandor.Game.Figures;

public static class ExitTemplate
{
    private static readonly IdleMotion Turning = new(3) { Spin = 14 };
    private static readonly IdleMotion Swirling = new(2) { Spin = -110, Swell = new(0.08f) };

    public static Exit Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Exit, parent);
        var open = root.Child("Open").Showing("exit", Turning);
        open.Part("exit-swirl", Swirling);
        open.Halo(FigureColors.Exit, 2.8f, 0.8f);
        open.Motes(FigureColors.Pale(FigureColors.Exit), 6);
        var closed = root.Child("Closed").Showing("exit-closed").SetActive(false);
        closed.Halo(FigureColors.Exit, 1.8f, 0.3f);

        var animator = root.Add<Animator>();
        animator.State("Open", 2).Looping();
        animator.State("Closed").On("Close");
        // The reopened picture springs from 0.6 of its size to full, then the animator goes back
        // to its loop.
        animator.State("Pulse", 0.4f).On("Pulse")
            .OnEnter(() => Shine(root, 3))
            .Tween(scale => open.Scaled(scale), 0.6f, 1, Ease.OutBack)
            .Then("Open");
        // Unlike "Pulse", this state is not chained back to "Open".
        animator.State("Win", 0.5f).On("StartAnimation")
            .OnEnter(() => Shine(root, 5))
            .Tween(scale => open.Scaled(scale), 1, 1.35f, Ease.Pulse);
        return root.Add(new Exit { brickExit = open, brickExitClosed = closed });
    }

    private static void Shine(SceneObject exit, float width)
    {
        exit.Flash(FigureColors.Exit, width, 0.5f);
        exit.Ripple(FigureColors.Exit, width, 0.5f);
        // The sparks grow with the width: 3 asks for 12 of them with 4.5 as the last argument, and
        // 5 asks for 20 with 7.5.
        exit.Sparks(FigureColors.Exit, (int)(4 * width), 1.5f * width);
    }
}
