/*
 * Builds hint markers of every kind and supplies their pictures. Create puts the picture on a
 * child object, adds the component that matches the kind to the root, and stores the variant in
 * it. PictureOf also works alone, when only the sprite is needed.
 */
namespace Tandor.Game.Story;

public static class HintTemplates
{
    private static readonly Sprite[] Numbers =
        [.. Enumerable.Range(0, 10).Select(number => Sprite.Load($"Hints/number-{number}"))];
    private static readonly IdleMotion Nudging = new(1.4f) { Bob = 0.05f };
    private static readonly IdleMotion Breathing = new(2.4f) { Swell = new(0.04f) };

    /// <summary>An initialised marker at its parent's origin.</summary>
    public static BaseHint Create(HintTypes type, int variant, SceneObject parent)
    {
        var root = parent.Child($"{type}Hint");
        // The picture has its own object, so turning an arrow leaves the root, whose position
        // gives the cell, unturned.
        var picture = root.Child("Picture").Add(new SpriteRenderer { Sprite = PictureOf(type, variant), Motion = Breathing });
        switch (type)
        {
            case HintTypes.Arrow or HintTypes.RedArrow:
                PointingHint arrow = type == HintTypes.Arrow
                    ? root.Add(new ArrowHint { ArrowSprite = picture.Owner })
                    : root.Add(new RedArrowHint { ArrowSprite = picture.Owner });
                picture.Motion = Nudging;
                // Turns the upright picture clockwise: variant 1 by 90 degrees to the right,
                // variant 3 by 270 to the left. Variant 0 stays up.
                arrow.Initialize(variant);
                return arrow;
            case HintTypes.Number:
                var number = root.Add(new NumberHint { Sprites = Numbers, Picture = picture });
                // A variant such as 12 has no sprite, so the picture is empty, yet FigureType
                // still becomes 12.
                number.Initialize(variant);
                return number;
            case HintTypes.Question:
                return root.Add(new QuestionHint { FigureType = variant });
            // Takes Cross and also any unlisted value, for which PictureOf gives no sprite.
            default:
                return root.Add(new CrossHint { FigureType = variant });
        }
    }

    /// <summary>Arrows point up whatever their variant. A number's variant is its value, from 0 to 9.</summary>
    public static Sprite? PictureOf(HintTypes type, int variant) => type switch
    {
        HintTypes.Arrow => Sprite.Load("Hints/arrow"),
        HintTypes.RedArrow => Sprite.Load("Hints/red-arrow"),
        HintTypes.Question => Sprite.Load("Hints/question"),
        HintTypes.Cross => Sprite.Load("Hints/cross"),
        HintTypes.Number => Numbers.ElementAtOrDefault(variant),
        _ => null,
    };
}
