/*
 * Builds the sparks in layers, so that no two movers overwrite each other. PlayerTail places the
 * root and varies the three tails, while the clip shifts, flattens and fades the wake that holds
 * them. At the end the clip hides the object for reuse, and the next play starts the wake again
 * from t = 0.
 */
namespace Tandor.Game.Figures;

public static class PlayerTailTemplate
{
    public static PlayerTail Create(SceneObject? parent = null)
    {
        var root = new SceneObject("PlayerTail", parent).At(0, 0, FigureDepths.Sparks);
        var wake = root.Child("Wake");

        var animator = root.Add<Animator>();
        var sparks = root.Add(new PlayerTail
        {
            Tail1 = Streak(wake.Child("Tail1"), new(0.7f, 0.09f), 0.22f),
            Tail2 = Streak(wake.Child("Tail2"), new(0.45f, 0.07f), -0.27f),
            Tail3 = Streak(wake.Child("Tail3"), new(1.5f, 0.55f), 0),
        });
        animator.State("Play", 0.35f).On("Play")
            .Tween(t => wake.At(0.25f * t, 0).Scaled(1, 1 - 0.6f * t).Opacity = 1 - t, 0, 1, Ease.Out)
            .AtEnd(sparks.SetUnactiveAfterAnimation);
        return sparks;
    }

    private static SceneObject Streak(SceneObject tail, Vector2 size, float aside)
    {
        // The offset sits on a child because PlayerTail sets the position of Tail1 and Tail2
        // itself. A flipped tail also carries its streak across: 0.22 becomes -0.22.
        tail.Child("Streak").At(0.2f, aside).Add(new SpriteRenderer
        {
            Sprite = FigureParts.Art("streak"),
            Size = size,
            Color = FigureColors.Plumo.WithAlpha(0.55f),
            IsAdditive = true,
        });
        return tail;
    }
}
