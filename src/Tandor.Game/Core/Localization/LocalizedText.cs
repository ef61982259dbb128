/*
 * Looks up its key in LocalizationManager and writes the text and font to whichever of the three
 * widgets its object has. Init runs at the start, after a key change, and again from
 * ChangeLanguage when a table has loaded.
 */
namespace Tandor.Game.Core;

/// <summary>Fills the label, button or input field on its object from the text table.</summary>
public sealed class LocalizedText : Component
{
    /// <summary>Empty leaves the widget alone.</summary>
    public string key = "";
    public bool upperCase;

    public void SetLocalizedKey(string newKey)
    {
        key = newKey;
        Init();
    }

    public void Init()
    {
        if (string.IsNullOrEmpty(key))
            return;

        var (text, font) = LocalizationManager.GetLocalizedValue(key);
        Apply(Owner.Get<Label>(), text, font);

        if (Owner.Get<Bttn>() is { } bttn)
        {
            if (upperCase)
                bttn.SetTextUppercase(true);
            bttn.ChangeText(text, font);
        }

        Apply(Owner.Get<InputField>()?.Placeholder, text, font);
    }

    protected override void OnStart() => Init();

    private void Apply(Label? label, string? text, Font? font)
    {
        if (label == null)
            return;

        // A key without a text gives null, which replaces the label's text, while a null font
        // leaves its font as it was.
        label.Text = upperCase ? text?.ToUpperInvariant() : text;
        label.Font = font ?? label.Font;
    }
}
