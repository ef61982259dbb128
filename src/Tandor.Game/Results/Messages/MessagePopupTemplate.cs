/*
 * Builds the message popup in two looks, plain and warning, which differ only in the icon and
 * colour given to the private Create.
 */
namespace Tandor.Game.Results;

public static class MessagePopupTemplate
{
    public static MessagePopup Create(SceneObject? parent = null) => Create("info", Theme.Accent, parent);

    public static MessagePopup CreateWarning(SceneObject? parent = null) => Create("warning", Theme.Amber, parent);

    private static MessagePopup Create(string icon, Color color, SceneObject? parent)
    {
        var frame = PopupFrame.Create(nameof(MessagePopup), 360, 184, parent);
        frame.Panel.AddEmblem(icon, color);
        // Stretched between fixed margins, so height that Init adds to the panel goes to the text.
        var text = frame.Panel.Child("Text").Fill(24, PopupParts.EmblemHeight + 4, 24, PopupParts.FooterHeight + 4);
        return frame.Owner.Add(new MessagePopup
        {
            messageText = text.AddLabel(),
            panelRT = frame.Panel,
            closeBttnRT = frame.FooterPlace("CloseBttn"),
        });
    }
}
