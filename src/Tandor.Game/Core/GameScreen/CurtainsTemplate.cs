namespace Tandor.Game.Core;

/// <summary>Two halves of dark glass that part over a level with its title, and close again when it is won.</summary>
public static class CurtainsTemplate
{
    private const float ClosedFor = 0.3f;

    /// <summary>After a win the board's own cover darkens the view too, and the sky should still glimmer through both.</summary>
    private const float AfterWinOpacity = 0.5f;

    public static (Animator Animator, Label Title) Create(SceneObject playfield)
    {
        var root = playfield.Child("Curtains").Fill();
        root.Add<Clip>();
        var top = CreateHalf(root, "Top", Anchor.Bottom);
        var bottom = CreateHalf(root, "Bottom", Anchor.Top);
        var title = top.Child("Title").BottomRow(12, 72, 32).AddLabel(null, 28, alignment: Anchor.Bottom);

        float openness = 1;
        float from = 1;
        var animator = root.Add<Animator>();
        animator.State("Open").On("Cleared").OnEnter(() => Pose(1));

        // Paused curtains are the backdrop of the opening dialogue, so the title waits until they play.
        animator.State("Closed").On("PlayCurtainsPaused").OnEnter(() => Pose(0)).OnEnter(() => title.Owner.Opacity = 0);
        animator.State("Opening", 1.1f).On("PlayCurtains")
            .Tween(value => title.Owner.Opacity = value, 0, 1, Ease.Out, end: 0.08f)
            .Tween(open => Pose(open), 0, 1, start: ClosedFor).Then("Open");
        animator.State("Closing", 1.6f).On("ClearStart", "Open", "Opening", "Reopening")
            .OnEnter(() => (from, title.Text) = (openness, ""))
            .Animate(t => Pose(Maths.Lerp(from, 0, Ease.InOut(t)), AfterWinOpacity));
        animator.State("Reopening", 0.3f).On("Reopen", "Closing")
            .OnEnter(() => from = openness)
            .Animate(t => Pose(Maths.Lerp(from, 1, Ease.Out(t)), AfterWinOpacity)).Then("Open");
        return (animator, title);

        void Pose(float open, float opacity = 1)
        {
            openness = open;
            top.Span(0, 0.5f + open / 2, 1, 1 + open / 2).SetActive(open < 1);
            bottom.Span(0, -open / 2, 1, 0.5f - open / 2).SetActive(open < 1);
            root.Opacity = opacity * (1 - Ease.In(open));
        }
    }

    /// <param name="seam">The edge at which this half meets the other.</param>
    private static SceneObject CreateHalf(SceneObject root, string name, Vector2 seam)
    {
        var (outer, inner) = (Theme.Space.WithAlpha(0.7f), Theme.Glass.WithAlpha(0.9f));
        var (above, below) = seam == Anchor.Bottom ? (outer, inner) : (inner, outer);

        var half = root.Child(name).SetActive(false);
        half.Add(new Panel { Color = above, BottomColor = below, BlocksPointer = false });
        var edge = half.Child("Seam").Span(0, seam.Y, 1, seam.Y);
        edge.Child("Glow").Fill(40, -28, 40, -28).AddGlow(Theme.Accent.WithAlpha(0.16f));
        edge.Child("Line").Fill(-80, -1.5f, -80, -1.5f).AddGlow(Theme.Accent);
        return half;
    }
}
