namespace Tandor.Game.Results;

/// <summary>
/// Keeps what can be seen of a wheel of rays a margin under the top of the screen, however little room the window
/// leaves above the hero: the wheel first sinks behind the hero, by at most half his height, and then shrinks.
/// </summary>
public sealed class RaysUnderTop : Component
{
    /// <summary>How far out, as a share of the wheel's radius, its rays can still be seen.</summary>
    private const float SeenReach = 0.75f;

    public required float Largest { get; init; }

    protected override void OnCreate() => OnLate();

    protected override void OnLate()
    {
        var hero = Owner.Parent!;
        var onScreen = hero.Rect.OnScreen;
        float pixelsPerUnit = onScreen.Height / hero.Rect.Height;
        if (!(pixelsPerUnit > 0))
            return;

        float above = (Screen.Height - onScreen.Center.Y - Theme.Margin * Canvas.PixelsPerUnit) / pixelsPerUnit;
        var (side, drop) = Placement(above, hero.Rect.Height, Largest);
        if (Owner.Rect.Width != side || Owner.Rect.AnchoredPosition.Y != -drop)
            Owner.Place(Anchor.Center, 0, -drop, side, side);
    }

    /// <summary>The wheel's side and how far its centre lies under the hero's, for that much room above his centre.</summary>
    public static (float Side, float Drop) Placement(float above, float heroHeight, float largest)
    {
        float drop = Math.Clamp(largest / 2 * SeenReach - above, 0, heroHeight / 2);
        float side = Math.Clamp(2 * (above + drop) / SeenReach, heroHeight, largest);
        return (side, drop);
    }
}
