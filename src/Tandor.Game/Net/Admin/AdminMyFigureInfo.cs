/*
 * Fills one figure's row with its name and its presence on both sides, and leaves the colours and
 * the button to the base class.
 */
namespace Tandor.Game.Net;

/// <summary>One owned figure in the user data tool.</summary>
public sealed class AdminMyFigureInfo : AdminDataRow
{
    public required Label FigureText { get; init; }

    protected override Color YesColor => new(0, 1, 0, 1);

    public void Init(string figureText, bool isInLocalStore, bool isInServerStore, Action bttnAction)
    {
        FigureText.Text = figureText;
        Show(isInLocalStore, isInServerStore, bttnAction);
    }
}
