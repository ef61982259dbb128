/*
 * Creates the pieces of a drawn solution path with their sprites and pulse. A piece starts
 * inactive, and HintWay.Init and the later calls on it choose its sprite, place and turn.
 */
namespace Tandor.Game.Story;

public static class HintWayTemplate
{
    /// <summary>
    /// Both ends are 1, so the repeating pulse has no jump. With an alphaTime of 0.9 it is
    /// faintest, at 0.45, after 0.45 s.
    /// </summary>
    private static readonly Curve Pulse = new((0, 1), (0.5f, 0.45f), (1, 1));

    /// <summary>A piece is hidden until the hero draws near.</summary>
    public static HintWay Create(SceneObject parent)
    {
        var root = parent.Child(nameof(HintWay)).SetActive(false);
        return root.Add(new HintWay
        {
            picture = root.Add<SpriteRenderer>(),
            alphaCurve = Pulse,
            alphaTime = 0.9f,
            hintSprite = Sprite.Load("Hints/way-step"),
            hintKeySprite = Sprite.Load("Hints/way-key"),
            rotateKeySprite = Sprite.Load("Hints/way-corner"),
            finishSprite = Sprite.Load("Hints/way-finish"),
            hintEndSprite = Sprite.Load("Hints/way-portal-in"),
            hintStartSprite = Sprite.Load("Hints/way-portal-out"),
        });
    }
}
