/*
 * Builds the view that WinFigure fills with a figure, coins or editor cells. All three contents
 * are made at once under one face, with the amounts and the unlock mark switched off until
 * WinFigure turns on what it needs. The trigger "Win" plays the reveal, which scales and turns the
 * whole face.
 */
namespace Tandor.Game.Results;

public static class WinFigureTemplate
{
    /// <summary>An empty view that fills its parent, which should be square.</summary>
    /// <param name="revealed">Raised as the view appears on the trigger "Win".</param>
    public static WinFigure Create(SceneObject parent, Action? revealed = null)
    {
        var root = parent.Child(nameof(WinFigure)).Fill();
        var glow = root.Child("Glow").Span(-0.25f, -0.25f, 1.25f, 1.25f).AddGlow(Theme.Gold.WithAlpha(0.16f));
        var face = root.Child("Face").Fill();
        // A centred square of 0.66 of the face; WinFigure.Init moves it up when a caption stands
        // below.
        var picture = face.Child("Picture").Span(0.17f, 0.17f, 0.83f, 0.83f);
        var caption = face.Child("Caption").Span(0.03f, 0.02f, 0.97f, 0.35f).AddLabel(size: Theme.SmallSize).Owner;
        var (coins, coinsText) = AddAmount(face.Child("Coins"), "Ui/coin", Theme.Gold);
        var (editor, editorText) = AddAmount(face.Child("Editor"), "Ui/cells", Theme.Accent);
        var lockMark = face.Child("Lock").Place(Anchor.TopRight, 5, 5, 22, 22).AddMedallion("unlock", Theme.Mint);

        var animator = root.Add<Animator>();
        animator.State("Idle");
        // The caller's action runs before the sparkle. The face starts at nothing, tilted by 30
        // degrees, and is upright at full size when the value reaches 1.
        animator.State("Win", 0.7f).On("Win")
            .OnEnter(() => revealed?.Invoke())
            .OnEnter(() => Confetti.Sparkle(root, count: 10, speed: 150))
            .Tween(value => face.Scaled(value).LocalRotation = 30 * (1 - value), 0, 1, Ease.OutBack, end: 0.6f)
            .Tween(value => glow.Color = Theme.Gold.WithAlpha(value), 1, 0.22f)
            .Tween(value => lockMark.Scaled(value), 0, 1, Ease.OutBack, start: 0.6f);

        return root.Add(new WinFigure
        {
            Animator = animator,
            PicturePlace = picture,
            Caption = caption.Add<LocalizedText>(),
            coins = coins,
            coinsText = coinsText,
            editor = editor,
            editorText = editorText,
            lockGO = lockMark.SetActive(false),
        });
    }

    /// <summary>
    /// Spans are fractions of the item measured from below, so the amount, up to 0.36, stands under
    /// the picture, which starts at 0.38.
    /// </summary>
    private static (SceneObject Item, Label Text) AddAmount(SceneObject item, string sprite, Color color)
    {
        item.Fill().SetActive(false).Child("Picture").Span(0.2f, 0.38f, 0.8f, 0.9f).AddImage(sprite);
        return (item, item.Child("Amount").Span(0.05f, 0.06f, 0.95f, 0.36f).AddNumber(size: Theme.HeadingSize, color: color));
    }
}
