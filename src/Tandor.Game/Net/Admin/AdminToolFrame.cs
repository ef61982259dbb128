/*
 * Builds the shell that AdminTool drives: a popup on its own canvas with a title, a body for the
 * tool's content, a failure line and an overlay. Create only lays the parts out; AdminTool gives
 * the close button its action and switches the other two on and off.
 */
namespace Tandor.Game.Net;

/// <summary>What every administrators' tool stands on: a canvas over the screen's, a panel and a loading overlay.</summary>
/// <param name="Failure">The line that says that a request has failed.</param>
public sealed record AdminToolFrame(
    string SceneName, SceneObject Root, SceneObject Body, Bttn CloseBttn, SceneObject Failure, SceneObject Overlay)
{
    private const int SortOrder = 10;
    private const float Height = 324;

    public static AdminToolFrame Create(string sceneName, string titleKey, float width)
    {
        var popup = PopupFrame.Create(sceneName, width, Height, Ui.CreateCanvas("AdminCanvas", SortOrder));
        var panel = popup.Panel;
        panel.Child("Emblem").Place(Anchor.TopLeft, Theme.Margin, -10, 24, 24).AddMedallion("shield", Theme.Amber);
        panel.Child("Title").Place(Anchor.TopLeft, 48, -8, 200, 28).AddText(titleKey, Theme.HeadingSize, alignment: Anchor.Left);

        // Starts hidden; AdminTool shows it after a failed request.
        var failure = panel.Child("Failure").Place(Anchor.TopRight, -44, -10, 252, 24).SetActive(false);
        failure.AddFill(Theme.Danger.WithAlpha(0.18f), 12).Rim = Theme.Danger.WithAlpha(0.6f);
        failure.Child("Icon").LeftColumn(10, 14).AddIcon("no-connection");
        failure.Child("Text").Fill(28, 2, 10, 2).AddText("adm_failed", Theme.SmallSize);

        // Starts below the title strip, so tools can place content from the body's top without
        // meeting the title or the failure line.
        var body = panel.Child("Body").Fill(Theme.Margin, PopupFrame.TitleHeight, Theme.Margin, Theme.Margin);
        var overlay = LoadPopupTemplate.Create(popup.Owner).Owner.SetActive(false);
        return new(sceneName, popup.Owner, body, popup.AddCloseBttn(null), failure, overlay);
    }
}
