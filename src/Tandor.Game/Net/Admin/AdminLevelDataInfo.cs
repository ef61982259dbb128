/*
 * Fills one level's row with its name, its presence on both sides and a verdict on whether the two
 * copies agree; Init and ShowSameDataText are separate calls, and a row needs both.
 */
namespace Tandor.Game.Net;

/// <summary>One level in the pack rewards tool.</summary>
public sealed class AdminLevelDataInfo : AdminDataRow
{
    /// <summary>
    /// Darker than the base class's red, because the verdict stands on a light ground.
    /// </summary>
    private static readonly Color DarkGreen = Color.Hex(0x006100);
    private static readonly Color DarkRed = Color.Hex(0x610000);

    public required Label NameText { get; init; }

    public required Label SameDataText { get; init; }

    protected override Color YesColor => DarkGreen;

    public void Init(string nameText, bool isInLocalStore, bool isInServerStore, Action bttnAction)
    {
        NameText.Text = nameText;
        Show(isInLocalStore, isInServerStore, bttnAction);
    }

    public void ShowSameDataText(bool sameData) =>
        (SameDataText.Text, SameDataText.Color) = sameData ? ("данные совпадают", DarkGreen) : ("данные не совпадают", DarkRed);
}
