namespace Tandor.Game.Menus;

/// <summary>The golden frame around the tile that was opened last.</summary>
public sealed class MarkerFrame(string name)
{
    private const float Clearance = 3;

    private SceneObject? frame;

    /// <param name="isAnimated">The frame closes in on the tile, to catch the eye.</param>
    public void SetOn(SceneObject tile, bool isAnimated)
    {
        frame?.Destroy();
        var shown = frame = tile.Child(name).Fill(-Clearance);
        var line = shown.AddFill(Color.Clear, Theme.PanelRadius + Clearance);
        (line.Rim, line.RimWidth) = (Theme.Gold, 1.5f);

        var animator = shown.Add<Animator>();
        animator.State("Still");
        animator.State("Set", 0.7f).On("Set")
            .Tween(scale => shown.Scaled(scale), 1.2f, 1, Ease.OutBack, start: 0.3f)
            .Tween(value => shown.Opacity = value, 0, 1, start: 0.3f, end: 0.7f);
        if (isAnimated)
            animator.SetTrigger("Set");
    }
}
