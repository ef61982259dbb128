namespace Tandor.Game.Menus;

/// <summary>
/// A tile's button drops its icon when its word does not fit beside it at the word's own size, since the word says
/// what the button does and the icon only repeats it.
/// </summary>
internal sealed class IconGivesWay : Component
{
    public required Bttn bttn;

    private bool hasGivenWay;
    private Vector2? checkedFor;

    /// <summary>Looks again only when the button's size changes, so that a tile at rest costs nothing.</summary>
    protected override void OnLate()
    {
        var size = bttn.Owner.Rect.Size;
        if (hasGivenWay || checkedFor == size)
            return;

        foreach (var variant in bttn.variants)
        {
            var label = variant.Label;
            if (!variant.Root.IsShown || !variant.Icon.Owner.IsActive || label.Text == "")
                continue;

            // Not laid out yet: the next frame looks again.
            if (label.Owner.Rect.Width <= 0)
                return;

            if (label.PreferredWidth > label.Owner.Rect.Width)
            {
                hasGivenWay = true;
                bttn.HideIcon();
                return;
            }
        }

        checkedFor = size;
    }
}
