/*
 * Varies the three tails at random, then has Show place, turn and start the effect. Scales and
 * offsets are set afresh, not added to the last ones, so reuse from the pool does not make them
 * drift.
 */
namespace Tandor.Game.Figures;

/// <summary>The sparks on a cell that the hero leaves, a little different each time. They are drawn for a slide right.</summary>
public sealed class PlayerTail : PooledEffect
{
    public required SceneObject Tail1;
    public required SceneObject Tail2;
    public required SceneObject Tail3;
    public float scaleTail1Percent = 10;
    public float scaleTail2Percent = 10;
    public float positionYTail1Tail2Percent = 10;
    public float positionXTail1Percent = 10;
    public float positionXTail2Percent = 10;

    public void Play(Direction direction, Vector2 position)
    {
        Tail3.LocalScale = RandomFlip();
        Tail2.LocalScale = RandomFlip() * (1 + Spread(scaleTail2Percent));
        // Both tails share this shift with opposite signs, so they move to opposite sides.
        float offsetY = Spread(positionYTail1Tail2Percent);
        Tail2.At(Spread(positionXTail2Percent), offsetY);
        Tail1.LocalScale = RandomFlip() * (1 + Spread(scaleTail1Percent));
        Tail1.At(Spread(positionXTail1Percent), -offsetY);
        // Right is side 1 and gives 0 degrees; up gives 90, down -90 and left -180.
        Show(position, 90 - 90 * direction.Side, "Play");
    }

    /// <summary>
    /// Only Y is mirrored, so a streak keeps its direction along the slide.
    /// </summary>
    private static Vector2 RandomFlip() => new(1, Rng.Range(0, 2) == 1 ? -1 : 1);

    /// <summary>
    /// A percent of 10 gives a value between -0.1 and 0.1.
    /// </summary>
    private static float Spread(float percent) => Rng.Range(-percent, percent) / 100;
}
