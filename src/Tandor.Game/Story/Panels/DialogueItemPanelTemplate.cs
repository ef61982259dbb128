/*
 * Builds a dialogue panel as a tree of scene objects and hands its parts to a DialogueItemPanel
 * component on the root. The root holds the panel's place and size, while Body inside it carries
 * the arrival animation, so the fade and the rise leave the root's own place alone. The name label
 * gets no text here and the pictures no sprites, and the language switch and the edit controls
 * start inactive.
 */
namespace Tandor.Game.Story;

public static class DialogueItemPanelTemplate
{
    /// <summary>The height of a panel whose lines fit.</summary>
    public const float Height = HeaderHeight + DialogueItemInner.BlankHeight + FooterHeight;

    internal const float ControlSize = 26;

    private const float Width = 640;
    private const float HeaderHeight = 36;
    private const float FooterHeight = 12;
    /// <summary>
    /// With LinesX as its middle, the column runs from 26 - 228 = -202 to 26 + 228 = 254. That fits
    /// between the avatar, which ends at -262 + 51 = -211, and the right-hand controls, which begin
    /// at 272 - 13 = 259.
    /// </summary>
    private const float LinesWidth = 456;
    private const float LinesX = 26;
    private const float AvatarX = -262;
    private const float AvatarSize = 102;

    /// <summary>The corners of a character's panel picture, which hold its ornaments, are this large.</summary>
    private const float BackBorder = 56;

    /// <summary>Every part is placed from the panel's middle, so that negating its x mirrors it.</summary>
    public static DialogueItemPanel Create(SceneObject parent)
    {
        var root = parent.Child(nameof(DialogueItemPanel)).Place(Anchor.Bottom, 0, 0, Width, Height).Pivoted(Anchor.Bottom);
        var body = root.Child("Body").Fill();
        var shade = body.Child("Shade").Fill().Add(new Image { Border = BackBorder, Color = Color.Black });
        var face = body.Child("Face").Fill();
        var background = face.Child("Background").Fill().Add(new Image { Border = BackBorder });
        var avatar = face.Child("AvaContainer").Place(Anchor.Top, AvatarX, -6, AvatarSize, AvatarSize);
        var name = face.Child("Name").Place(Anchor.Top, LinesX, -10, LinesWidth, 22);
        // Both horizontal anchors lie at the middle, so the offsets alone give the width: 254 -
        // (-202) = 456. Vertically the area stretches with the panel, so a taller root gives its
        // extra height to the lines while header and footer keep 36 and 12.
        var lines = face.Child("InnerPanel").Span(0.5f, 0, 0.5f, 1);
        lines.Rect.OffsetMin = new(LinesX - LinesWidth / 2, FooterHeight);
        lines.Rect.OffsetMax = new(LinesX + LinesWidth / 2, -HeaderHeight);
        var languages = face.Child("Languages").Place(Anchor.Top, 212, -6, 76, ControlSize).SetActive(false);

        body.Opacity = 0;
        body.Add<Animator>().State("In", 0.3f)
            .Tween(opacity => body.Opacity = opacity, 0, 1, Ease.InOut)
            .Tween(y => body.At(0, y), -24, 0, Ease.Out)
            .Tween(scale => avatar.Scaled(scale), 1, 1.1f, Ease.Pulse);

        return root.Add(new DialogueItemPanel
        {
            Face = face,
            Shade = shade,
            Background = background,
            AvaContainer = avatar,
            Avatar = avatar.Child("Avatar").Fill().Add<Image>(),
            AvatarFrame = avatar.Child("AvatarFrame").Fill().Add<Image>(),
            Name = name.AddLabel(null, Theme.HeadingSize, Theme.Gold, Anchor.Left),
            InnerPanel = lines,
            LanguagesRT = languages,
            EnglishRT = languages.Child("English").LeftColumn(0, 36),
            RussianRT = languages.Child("Russian").RightColumn(0, 36),
            RotatePanelRT = Control(face, "RotatePanel", Anchor.Top, 272, -6),
            DeletePanelRT = Control(face, "DeletePanel", Anchor.Top, 301, -6),
            AddInnerRT = Control(face, "AddInner", Anchor.Bottom, 301, 6),
            ChangeAvaRT = Control(face, "ChangeAva", Anchor.Top, AvatarX + 40, -82),
        });
    }

    private static SceneObject Control(SceneObject face, string name, Vector2 anchor, float x, float y) =>
        face.Child(name).Place(anchor, x, y, ControlSize, ControlSize).SetActive(false);
}
