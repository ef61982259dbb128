namespace Tandor.Game.Menus;

/// <summary>
/// A tile's button drops its icon when its word does not fit beside it at the word's own size, since the word says
/// what the button does and the icon only repeats it.
/// </summary>
internal sealed class IconGivesWay : Component
{
    public required Bttn bttn;

    private bool hasGivenWay;

    protected override void OnLate()
    {
        if (hasGivenWay)
            return;

        var labels = bttn.variants.Where(variant => variant.Root.IsShown && variant.Icon.Owner.IsActive).Select(variant => variant.Label);
        if (!labels.Any(label => label.Text != "" && label.Owner.Rect.Width > 0 && label.PreferredWidth > label.Owner.Rect.Width))
            return;

        hasGivenWay = true;
        bttn.HideIcon();
    }
}
