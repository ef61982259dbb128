/*
 * Animates the body from nothing but the mover's position. Each late tick first measures the step,
 * then springs the body's stretch, then moves gaze and eyelids; the later two read the heading and
 * the count of still ticks that the first has just set. That count is 0 while he moves and 1 on
 * the tick he stops, which sets off the squash and the wince.
 */
namespace Tandor.Game.Figures;

/// <summary>Plumo's body and face. He follows the movement of the object that he is on and takes no part in the rules.</summary>
public sealed class PlumoLook : Component
{
    private const float Size = 1.12f;
    private const float SlideStretch = 0.32f;
    private const float KnockSquash = -0.36f;
    private const float Stiffness = 0.16f;
    private const float Damping = 0.76f;
    private const int WinceTicks = 10;
    private const int GlanceTicks = 50;
    private const int BlinkTicks = 10;
    private const int TicksBetweenBlinks = 200;

    private static readonly Vector2 GazeReach = new(0.11f, 0.08f);
    private static readonly IdleMotion Breath = new(2.4f) { Swell = new(-0.015f, 0.025f) };
    private static readonly IdleMotion Flutter = new(2.4f) { Sway = 7, Bob = 0.008f };

    /// <summary>Eyes and mouth, in the order of <see cref="PlumoMood"/>.</summary>
    private static readonly (string Eyes, string Mouth)[] Faces =
    [
        ("plumo-eyes", "plumo-smile"),
        ("plumo-eyes-happy", "plumo-smile"),
        ("plumo-eyes-shut", "plumo-gasp"),
        ("plumo-eyes", "plumo-gasp"),
        ("plumo-eyes-out", "plumo-gasp"),
    ];

    private SceneObject face = null!;
    private SceneObject plume = null!;
    private SpriteRenderer skin = null!;
    private SpriteRenderer eyes = null!;
    private SpriteRenderer mouth = null!;
    private Vector2 lastPlace;
    private Vector2 heading = Vector2.UnitX;
    private Vector2 gaze;
    private float stretch;
    private float stretchSpeed;
    /// <summary>
    /// Starting at 50 rather than 0 means that the first still tick counts 51, not 1, so he does
    /// not squash and wince on appearing.
    /// </summary>
    private int stillTicks = GlanceTicks;

    public required SceneObject Mover { get; init; }

    /// <summary>
    /// Needs the eyes and mouth that OnCreate makes. A mood other than Calm holds its face until
    /// the next assignment, because Look then leaves the face alone.
    /// </summary>
    public PlumoMood Mood
    {
        get;
        set
        {
            field = value;
            ShowFace(value);
        }
    }

    /// <summary>
    /// Colours skin and plume only; cheeks, eyes and mouth keep their own colours.
    /// </summary>
    public Color Tint
    {
        get => skin.Color;
        set => skin.Color = plume.Require<SpriteRenderer>().Color = value;
    }

    /// <summary>Builds Plumo below <paramref name="parent"/>, which is left free for clips to scale, turn and fade.</summary>
    public static PlumoLook Create(SceneObject parent, SceneObject mover) =>
        parent.Child("Plumo").Scaled(Size).Add(new PlumoLook { Mover = mover });

    protected override void OnCreate()
    {
        plume = Owner.Part("plumo-plume", Flutter).At(0, 0.33f);
        skin = Owner.Child("Skin").Show("plumo-body", Breath);
        face = Owner.Part("plumo-cheeks");
        eyes = face.Child("Eyes").Show("plumo-eyes");
        mouth = face.Child("Mouth").Show("plumo-smile");
    }

    /// <summary>
    /// Without this the first step would be measured from the origin.
    /// </summary>
    protected override void OnStart() => lastPlace = Mover.LocalPosition.XY;

    protected override void OnLate()
    {
        // Out of focus his breathing, squash and glances would only cost the frost its kept picture.
        if (Frost.Covers(Owner))
            return;

        WatchMovement();
        Deform();
        Look();
    }

    private void WatchMovement()
    {
        var step = Mover.LocalPosition.XY - lastPlace;
        lastPlace = Mover.LocalPosition.XY;

        // A step of more than a cell is a teleport jump, which he does not feel.
        if (step.Length() is > 0.01f and <= 1)
            (heading, stillTicks) = (Vector2.Normalize(step), 0);
        else if (++stillTicks == 1)
            (stretch, stretchSpeed) = (KnockSquash, 0);
    }

    private void Deform()
    {
        // A damped spring pulls the stretch towards 0.32 in motion and 0 at rest. From rest, the
        // first moving tick gives (0.32 * 0.16) * 0.76, about 0.039.
        stretchSpeed = (stretchSpeed + ((stillTicks == 0 ? SlideStretch : 0) - stretch) * Stiffness) * Damping;
        stretch += stretchSpeed;

        var along = Vector2.Abs(heading);
        // Lengthens him along the heading and thins him across it by 0.65 as much. Heading right
        // with a stretch of 0.32, the factors are 1.32 and 0.792; a negative stretch flattens him
        // instead.
        Owner.LocalScale = Size * (Vector2.One + stretch * (along - 0.65f * new Vector2(along.Y, along.X)));
        // A squash of -0.36 moves him 0.18 forward, towards what stopped him; a stretch makes him
        // trail.
        Owner.LocalPosition = new(heading * (-0.5f * stretch), 0);
        plume.LocalRotation = 110 * stretch * heading.X;
    }

    private void Look()
    {
        gaze = Vector2.Lerp(gaze, stillTicks < GlanceTicks ? heading : Vector2.Zero, stillTicks == 0 ? 0.5f : 0.12f);
        face.LocalPosition = new(gaze * GazeReach, 0);
        if (Mood != PlumoMood.Calm)
            return;

        // The face changes only on these ticks: wincing at 1, calm again at 10, or at 0 if he
        // moves off sooner. ShowFace leaves Mood at Calm, so this code keeps running during the
        // wince.
        if (stillTicks is 0 or 1 or WinceTicks)
            ShowFace(stillTicks == 1 ? PlumoMood.Wincing : PlumoMood.Calm);

        // The blink takes the last 10 of every 200 still ticks, from 190 on.
        float blink = Maths.Progress(TicksBetweenBlinks - BlinkTicks, TicksBetweenBlinks, stillTicks % TicksBetweenBlinks);
        eyes.Owner.Scaled(1, 1 - 0.9f * Ease.Pulse(blink));
    }

    private void ShowFace(PlumoMood mood)
    {
        // The mood is the row's index, so a new mood needs a row at the same place in Faces.
        var (eyesName, mouthName) = Faces[(int)mood];
        (eyes.Sprite, mouth.Sprite) = (FigureParts.Art(eyesName), FigureParts.Art(mouthName));
        // Reopens eyes caught in mid-blink, which no later tick would do outside Calm.
        eyes.Owner.Scaled(1);
    }
}
