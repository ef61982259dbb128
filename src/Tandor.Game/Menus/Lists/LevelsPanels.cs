namespace Tandor.Game.Menus;

/// <summary>One page of tiles. It slides on "InL", "OutL", "InR" and "OutR", named for the way that it moves.</summary>
public sealed class LevelsPanels : Component
{
    private const float SlideSeconds = 0.3f;

    private static readonly PerRun<bool> InAnimation = new();

    public static bool IsInAnimation { get => InAnimation.Value; private set => InAnimation.Value = value; }

    public void Disable() => Owner.SetActive(false);

    public void AnimationStarted() => IsInAnimation = true;

    public void AnimationStopped() => IsInAnimation = false;

    /// <summary>Shows the page if it is hidden, and sets the trigger.</summary>
    public void Slide(string trigger) => Owner.SetActive(true).Require<Animator>().SetTrigger(trigger);

    /// <summary>Shows or hides the page at once, in its place.</summary>
    public void Rest(bool isShown) => Owner.SetActive(isShown).Require<Animator>().Play("Still");

    protected override void OnCreate()
    {
        var animator = Owner.Add<Animator>();
        animator.State("Still").OnEnter(() => Pose(0));
        AddSlide("InL", 1, 0);
        AddSlide("OutL", 0, -1).AtEnd(Disable);
        AddSlide("InR", -1, 0);
        AddSlide("OutR", 0, 1).AtEnd(Disable);

        AnimatorState AddSlide(string trigger, float from, float to) =>
            animator.State(trigger, SlideSeconds).On(trigger)
                .OnEnter(AnimationStarted).Tween(Pose, from, to).AtEnd(AnimationStopped);
    }

    /// <summary>A page that goes in the middle of its slide must not leave the arrows waiting for it.</summary>
    protected override void OnDestroy() => AnimationStopped();

    private void Pose(float aside) => Owner.At(aside * Canvas.Width, 0).Opacity = 1 - Math.Abs(aside);
}
