/*
 * Shows a short burst of small pictures that starts at the centre of a widget. Throw and Sparkle
 * each add a child object with this component and fill it through AddPiece, which records a
 * velocity and a spin for each picture. OnFrame then moves and turns the recorded pieces, slows
 * them and fades their common owner. When the age reaches Seconds the owner is destroyed, and the
 * pieces below it go too.
 */
namespace Tandor.Game.Results;

/// <summary>Pieces that burst from the middle of a widget, drift down and fade. It removes itself.</summary>
public sealed class Confetti : Component
{
    /// <summary>The share of its speed that a piece keeps from one tick to the next.</summary>
    private const float Drag = 0.972f;

    private static readonly Color[] Colors = [Theme.Gold, Theme.Accent, Theme.Mint, Theme.Violet, Theme.Peach];

    private static Sprite Piece => Sprite.Load("Ui/piece");

    private readonly List<(SceneObject Item, Vector2 Velocity, float Spin)> pieces = [];
    private float age;

    public required float Seconds { get; init; }

    /// <summary>
    /// The downward pull per second. Sparkle leaves it at zero, so its pieces fly straight out and
    /// only slow down.
    /// </summary>
    public float Gravity { get; init; }

    public static void Throw(SceneObject source, int count, float speed)
    {
        var confetti = source.Child(nameof(Confetti)).Centered(0, 0).Add(new Confetti { Seconds = 2.4f, Gravity = 130 });
        for (int i = 0; i < count; i++)
        {
            var piece = confetti.AddPiece(Rng.Range(0f, 360f), speed * Rng.Range(0.35f, 1.3f));
            // A tinted picture is two triangles, and a rounded panel with smooth edges many more.
            piece.Centered(Rng.Range(5f, 9f), 4).Add(new Image { Sprite = Piece, Color = Colors[i % Colors.Length], KeepsAspect = false });
        }
    }

    public static void Sparkle(SceneObject source, int count, float speed)
    {
        var confetti = source.Child(nameof(Confetti)).Centered(0, 0).Add(new Confetti { Seconds = 0.6f });
        for (int i = 0; i < count; i++)
        {
            // The directions are spread evenly, so that 8 pieces leave 45 degrees apart; only the
            // speed is random.
            var piece = confetti.AddPiece(360f * i / count, speed * Rng.Range(0.8f, 1.3f));
            piece.Centered(12, 12).Add(new Image { Sprite = Sprite.Load("Ui/spark"), Color = Theme.Gold, IsAdditive = true });
        }
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        // The fade takes the second half of the life: with 2.4 seconds it runs from 1.2 to 2.4.
        Owner.Opacity = 1 - Maths.Progress(Seconds / 2, Seconds, age);
        for (int i = 0; i < pieces.Count; i++)
        {
            var (item, velocity, spin) = pieces[i];
            var position = item.LocalPosition.XY + velocity * Time.Delta;
            item.At(position.X, position.Y).Turned(spin * Time.Delta);
            // The list holds tuples, which are values, so the new velocity has to be written back
            // to count in the next frame.
            pieces[i] = (item, velocity * Drag - Vector2.UnitY * Gravity * Time.Delta, spin);
        }

        if (age >= Seconds)
            Owner.Destroy();
    }

    /// <summary>
    /// A burst that gets hidden is dropped, so it does not go on from the middle when the widget is
    /// shown again.
    /// </summary>
    protected override void OnHide() => Owner.Destroy();

    private SceneObject AddPiece(float degrees, float speed)
    {
        // SinCos gives the sine first, hence the order y, x. An angle of 90 degrees points
        // straight up, against Gravity.
        var (y, x) = MathF.SinCos(float.DegreesToRadians(degrees));
        var item = Owner.Child("Piece");
        pieces.Add((item, new Vector2(x, y) * speed, Rng.Range(-400f, 400f)));
        return item;
    }
}
