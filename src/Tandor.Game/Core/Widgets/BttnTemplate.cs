/*
 * Builds buttons in code and colours them. Dress puts the Button on the root and what is visible
 * on a Face child: body, sheen, flash and one hidden Variant for each BttnType; Create makes the
 * root first. No icon or label shows until Bttn.InitBttn switches a variant on. The animators
 * answer to triggers that Bttn sets by name, so those strings have to agree in both classes.
 */
namespace Tandor.Game.Core;

public static class BttnTemplate
{
    /// <summary>For each size, the share of the width that the icon takes beside a label.</summary>
    private static readonly float[] IconShares = [1, 0.28f, 0.22f, 0.19f, 0.15f];

    /// <summary>An uninitialised button that fills its parent.</summary>
    public static Bttn Create(SceneObject parent, string name = "Bttn", BttnStyle style = BttnStyle.Normal) =>
        Dress(parent.Child(name).Fill(), style);

    /// <summary>Makes a placed object an uninitialised button.</summary>
    public static Bttn Dress(SceneObject root, BttnStyle style = BttnStyle.Normal)
    {
        var face = root.Child("Face").Fill();
        var body = face.Add(new Panel { Radius = Theme.ControlRadius, BlocksPointer = false });
        var sheen = face.Child("Sheen").Fill().AddFill(Color.Clear, Theme.ControlRadius);
        // The negative inset lets the flash stand out 2 units on each side, and the radius grows
        // by the same 2, from 8 to 10, to stay parallel to the body's corners.
        var flash = face.Child("Flash").Fill(-2).SetActive(false).AddFill(Theme.Gold.WithAlpha(0.2f), Theme.ControlRadius + 2);
        (flash.Rim, flash.RimWidth) = (Theme.Gold, 2);

        root.Add<LocalizedText>();
        // Initialisers run in written order: Style comes last because its setter calls Paint,
        // which reads body and variants.
        return root.Add(new Bttn
        {
            button = root.Add<Button>(),
            animator = AddPointerStates(face, sheen),
            flashAnimator = AddFlashStates(face, flash),
            body = body,
            flashImage = flash,
            variants = [.. Enum.GetValues<BttnType>().Select(type => CreateVariant(face, type))],
            Style = style,
        });
    }

    internal static void Paint(Bttn bttn)
    {
        var (top, bottom, rim, ink) = bttn.Style switch
        {
            BttnStyle.Primary => (Color.Hex(0x6BE9FA), Color.Hex(0x22B4D6), Color.Hex(0xC9F8FF, 0.8f), Theme.TextOnAccent),
            BttnStyle.Danger => (Color.Hex(0x6E2140), Color.Hex(0x46152E), Theme.Danger.WithAlpha(0.7f), Theme.Text),
            BttnStyle.Quiet => (Color.Clear, Color.Clear, Color.Clear, Theme.SecondText),
            _ => (Color.Hex(0x343F73, 0.95f), Color.Hex(0x1F274E, 0.95f), Theme.Rim.WithAlpha(0.6f), Theme.Text),
        };

        (bttn.body.Color, bttn.body.BottomColor, bttn.body.Rim) = (top, bottom, rim);
        // Hidden sizes are painted too, so InitBttn can show any of them later without another
        // Paint.
        foreach (var variant in bttn.variants)
            variant.Icon.Color = variant.Label.Color = ink;
    }

    private static Bttn.Variant CreateVariant(SceneObject face, BttnType type)
    {
        var root = face.Child(type.ToString()).SetActive(false);
        var icon = root.Child("Icon").SetActive(false);
        var label = root.Child("Text").SetActive(false);
        if (type == BttnType.bttn128)
        {
            root.Span(0.2f, 0.2f, 0.8f, 0.8f);
            icon.Fill();
            label.Fill();
        }
        else
        {
            // For bttn256 the share is 0.28: the icon spans 0 to 0.28 of the row and the label 0.3
            // to 1. A new BttnType needs an entry in IconShares at its own value.
            float share = IconShares[(int)type];
            root.Span(0, 0.14f, 1, 0.86f);
            (root.Rect.OffsetMin, root.Rect.OffsetMax) = (new(7, 0), new(-7, 0));
            icon.Span(0, 0.1f, share, 0.9f);
            label.Span(share + 0.02f, 0, 1, 1);
        }

        var hammer = root.Child("Hammer").Place(Anchor.TopRight, 10, 9, 12, 12).SetActive(false).AddIcon("hammer", Theme.Amber);
        return new(root, icon.Add<Image>(), label.AddLabel(), hammer);
    }

    private static Animator AddPointerStates(SceneObject face, Panel sheen)
    {
        var animator = face.Add<Animator>();
        AddState("Normal", 1, 0);
        AddState("Highlighted", 1.03f, 0.12f);
        AddState("Pressed", 0.95f, 0.22f);
        return animator;

        // Each state sets out from wherever the last one had got to.
        void AddState(string name, float scale, float light)
        {
            (float Scale, float Light) from = default;
            animator.State(name, 0.12f).On(name)
                .OnEnter(() => from = (face.LocalScale.X, sheen.Alpha))
                .Animate(t =>
                {
                    // Just the face scales; the root with the Button keeps its size. Going from
                    // Highlighted to Pressed runs from 1.03 to 0.95.
                    face.Scaled(Maths.Lerp(from.Scale, scale, Ease.Out(t)));
                    sheen.Color = Color.White.WithAlpha(Maths.Lerp(from.Light, light, Ease.Out(t)));
                });
        }
    }

    /// <summary>
    /// FlashOn loops until the FlashOff trigger takes over. FlashOff animates nothing itself;
    /// Bttn.FlashBttn hides the panel.
    /// </summary>
    private static Animator AddFlashStates(SceneObject face, Panel flash)
    {
        var animator = face.Add<Animator>();
        animator.State("FlashOff").On("FlashOff");
        animator.State("FlashOn", 1.2f).On("FlashOn").Looping().Tween(value => flash.Owner.Opacity = value, 0.1f, 1, Ease.Pulse);
        return animator;
    }
}
