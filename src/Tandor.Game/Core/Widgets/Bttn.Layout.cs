/*
 * Adjusts the text, icon and inner layout of a button whose size variants already exist.
 * ChangeText and ChangeIcon go through IsShown and reach just the variant that InitBttn has
 * switched on, so they come after it; style, hiding and placement write to their variants
 * directly, shown or not. The placement methods serve fixed sizes, so a call for a size that is
 * not on show changes nothing visible.
 */
namespace Tandor.Game.Core;

public sealed partial class Bttn
{
    private Variant Size128 => variants[(int)BttnType.bttn128];

    private Variant Size256 => variants[(int)BttnType.bttn256];

    private Variant Size512 => variants[(int)BttnType.bttn512];

    public void SetLocalizedKey(string key, bool change)
    {
        var localized = Owner.Require<LocalizedText>();
        localized.key = key;
        if (change)
            localized.Init();
    }

    /// <summary>Takes effect at the next <see cref="ChangeText"/>.</summary>
    public void SetTextUppercase(bool setUpperCase) => isUpperCase = setUpperCase;

    public void SetTextStyle(int fontSize, bool wraps, bool bestFit)
    {
        foreach (var variant in variants)
            (variant.Label.FontSize, variant.Label.Wraps, variant.Label.BestFit) = (fontSize, wraps, bestFit);
    }

    /// <summary>
    /// A null font keeps the one each label has. A label that InitBttn left inactive is skipped.
    /// </summary>
    public void ChangeText(string? text, Font? font = null)
    {
        foreach (var variant in variants.Where(variant => IsShown(variant, variant.Label)))
        {
            variant.Label.Text = isUpperCase ? text?.ToUpperInvariant() : text;
            variant.Label.Font = font ?? variant.Label.Font;
        }
    }

    public void ChangeIcon(Sprite? icon)
    {
        foreach (var variant in variants.Where(variant => IsShown(variant, variant.Icon)))
            variant.Icon.Sprite = icon;
    }

    public void HideIcon()
    {
        foreach (var variant in variants)
        {
            variant.Icon.Owner.SetActive(false);
            variant.Label.Owner.Fill();
        }
    }

    public void SetIconToCenter() => Size512.Icon.Owner.Fill();

    public void SetIconToRight()
    {
        foreach (var variant in new[] { Size256, Size512 })
        {
            variant.Label.Owner.Span(0.02f, 0, 0.75f, 1);
            variant.Icon.Owner.Span(0.75f, 0, 1, 1);
        }
    }

    public void SetIconToBottom()
    {
        Size256.Label.Owner.Span(0.05f, 0.56f, 0.95f, 0.94f);
        Size256.Icon.Owner.Span(0.05f, 0, 0.95f, 0.7f);
    }

    /// <summary>
    /// Span counts from the bottom left, so the top and right shares are taken from 1: padding of
    /// 10, 20, 10, 20 gives Span(0.2, 0.1, 0.8, 0.9).
    /// </summary>
    public void ImagePadding(float topPercent, float rightPercent, float bottomPercent, float leftPercent) =>
        Size128.Icon.Owner.Span(leftPercent / 100, bottomPercent / 100, 1 - rightPercent / 100, 1 - topPercent / 100);

    /// <summary>
    /// Multiplies the present scale, so a second call with the same argument undoes the first.
    /// </summary>
    public void FlipIcon(bool horizontal)
    {
        foreach (var variant in new[] { Size128, Size256 })
            variant.Icon.Owner.LocalScale *= horizontal ? new Vector2(-1, 1) : new Vector2(1, -1);
    }

    /// <summary>Fills the parent. What is inside follows, and the icons keep their shape.</summary>
    public void SetStretched() => Owner.Fill();
}
