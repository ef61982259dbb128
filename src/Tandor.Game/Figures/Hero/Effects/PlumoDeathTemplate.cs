/*
 * Builds an object that can play the death scene of any cause in DeathCause.All. Create gives each
 * cause an animator state that starts on its trigger and leads to "Finished", where PlumoDeath
 * destroys the object. Player.Die makes a new object for a death, places it and sets the trigger.
 * The scene methods share one Cast: effects go on its Stage, movement on its Body, mood and tint
 * on its Plumo.
 */
namespace Tandor.Game.Figures;

/// <summary>A scene for each cause of death, played by a stand-in for the hero.</summary>
public static class PlumoDeathTemplate
{
    private static readonly Color Soot = Color.Hex(0x4A3A48);

    /// <summary>
    /// Create reads this table for every cause in DeathCause.All, so one missing entry throws
    /// whatever the hero died of.
    /// </summary>
    private static readonly Dictionary<DeathCause, Action<AnimatorState, Cast>> Scenes = new()
    {
        [DeathCause.Laser] = Scorch,
        [DeathCause.MorningStar] = KnockOut,
        [DeathCause.SpikeBrick] = Deflate,
        [DeathCause.SickSpikeBrick] = Melt,
        [DeathCause.Spike] = Pop,
        [DeathCause.SickSpike] = Swell,
        [DeathCause.ScreenOut] = DriftAway,
    };

    /// <summary>
    /// Player.Die passes no parent, so the scene does not hang under the hero's board. It is built
    /// at the origin, and the caller must move it.
    /// </summary>
    public static PlumoDeath Create(SceneObject? parent = null)
    {
        var root = new SceneObject("PlumoDeath", parent).At(0, 0, FigureDepths.Effect);
        var body = root.Child("Body");
        // The body is a child of the stage, so it can shrink, fade or be switched off while
        // effects on the stage play on.
        var cast = new Cast(root, body, PlumoLook.Create(body, root));

        var animator = root.Add<Animator>();
        // Has no clip and no trigger; the scene rests here until a cause's trigger is set.
        animator.State("Waiting");
        // A scene lasts 0.5 s. Tween bounds are fractions of that, while At takes seconds: Pop
        // swells until 0.3 of 0.5 s, which is 0.15 s, and bursts at 0.15. Its shards live 0.3 s,
        // so they are gone by about 0.45 s, before the object is destroyed. Check these sums when
        // changing the length.
        foreach (var cause in DeathCause.All)
            Scenes[cause](animator.State(cause.Trigger, 0.5f).On(cause.Trigger).Then("Finished"), cast);
        // PlumoDeath looks for this exact name. If it differed, the object would stay after its
        // scene.
        animator.State("Finished");
        return root.Add<PlumoDeath>();
    }

    /// <summary>He flashes, chars and crumbles to embers.</summary>
    private static void Scorch(AnimatorState scene, Cast cast) => scene
        .OnEnter(() => cast.Strike(PlumoMood.Startled, FigureColors.Danger))
        .Tween(t => cast.Plumo.Tint = Color.Lerp(Color.White, Soot, t), 0, 1, end: 0.3f)
        .Animate(t => cast.Body.At(0.05f * Maths.Wave(7 * t), 0))
        .Tween(t => cast.Body.Pose(1 - 0.4f * t, 1 - t), 0, 1, start: 0.45f, end: 0.85f)
        .At(0.15f, () => cast.Stage.Puffs(Soot).Lifetime = 0.35f)
        .At(0.15f, () => cast.Stage.Sparks(FigureColors.Mechanism, 16).Lifetime = 0.35f);

    /// <summary>He is batted off the board, towards the player, seeing stars.</summary>
    private static void KnockOut(AnimatorState scene, Cast cast) => scene
        .OnEnter(() => cast.Strike(PlumoMood.KnockedOut, FigureColors.Lamp))
        .OnEnter(() => cast.Stage.Burst(
            new() { Sprite = Sprite.Load("Ui/star"), Count = 7, Size = (0.3f, 0.45f), Speed = (3, 5) }))
        .Tween(t => cast.Body.At(0, 0.8f * t).Scaled(1 + 1.1f * t).LocalRotation = 400 * t, 0, 1, Ease.Out)
        .Tween(opacity => cast.Body.Opacity = opacity, 1, 0, start: 0.6f);

    /// <summary>He jumps off the points and whizzes about as the air goes out of him.</summary>
    private static void Deflate(AnimatorState scene, Cast cast) => scene
        .OnEnter(() => cast.Strike(PlumoMood.Wincing, FigureColors.Danger))
        .OnEnter(() => cast.Stage.Puffs(FigureColors.Plumo))
        .Animate(t => cast.Body.At(0.6f * t * Maths.Wave(1.5f * t), 1.3f * Ease.Out(t)).Scaled(1.15f * (1 - t * t)))
        .Animate(t => cast.Body.LocalRotation = -40 * Maths.Wave(1.5f * t));

    /// <summary>He turns purple and sinks into a puddle.</summary>
    private static void Melt(AnimatorState scene, Cast cast) => Sicken(scene, cast, PlumoMood.KnockedOut)
        .OnEnter(() => cast.Stage.Puffs(FigureColors.Sickness).Fan(90, 70))
        .Tween(t => cast.Body.At(0, -0.3f * t).Scaled(1 + 0.6f * t, 1 - 0.85f * t), 0, 1, start: 0.15f, end: 0.85f)
        .Tween(opacity => cast.Body.Opacity = opacity, 1, 0, start: 0.75f);

    /// <summary>He bursts like a balloon.</summary>
    private static void Pop(AnimatorState scene, Cast cast) => scene
        .OnEnter(() => cast.Strike(PlumoMood.Startled, FigureColors.Danger))
        .Tween(size => cast.Body.Scaled(size), 1, 1.4f, Ease.Out, end: 0.3f)
        .At(0.15f, () => cast.Burst(FigureColors.Plumo));

    /// <summary>He turns purple, wobbles as he swells, and goes up in spores.</summary>
    private static void Swell(AnimatorState scene, Cast cast) => Sicken(scene, cast, PlumoMood.Wincing)
        .Animate(t => cast.Body.Scaled(1 + t + 0.15f * Maths.Wave(5 * t), 1 + t - 0.15f * Maths.Wave(5 * t)))
        .At(0.25f, () => cast.Stage.Puffs(FigureColors.Sickness, 10).Lifetime = 0.25f)
        .At(0.25f, () => cast.Burst(FigureColors.Sickness));

    /// <summary>He dwindles to a twinkle. He is at the edge of the screen, so a wide ring shows where.</summary>
    private static void DriftAway(AnimatorState scene, Cast cast) => scene
        .OnEnter(() => cast.Plumo.Mood = PlumoMood.Startled)
        .OnEnter(() => cast.Stage.Ripple(FigureColors.Plumo, 6, 0.5f))
        .OnEnter(() => cast.Stage.Sparks(FigureColors.Plumo, 22, 9))
        .Tween(t => cast.Body.Scaled(1 - t).LocalRotation = 540 * t, 0, 1, end: 0.6f)
        .At(0.2f, () => cast.Stage.Flare(Sprite.Load("Ui/spark"), Color.White, 0.5f, 3, 0.3f));

    /// <summary>
    /// The shared opening of Melt and Swell, which chain their own steps to the state it returns.
    /// The tint stops at 0.85 of the way to the sickness colour, and gets there at 0.3 of 0.5 s,
    /// which is 0.15 s.
    /// </summary>
    private static AnimatorState Sicken(AnimatorState scene, Cast cast, PlumoMood mood) => scene
        .OnEnter(() => cast.Strike(mood, FigureColors.Sickness))
        .Tween(t => cast.Plumo.Tint = Color.Lerp(Color.White, FigureColors.Sickness, t), 0, 0.85f, end: 0.3f);

    /// <summary>
    /// One Cast serves all the scenes of an object. Their changes are not undone, which works
    /// because an object plays one death and is then destroyed.
    /// </summary>
    private sealed record Cast(SceneObject Stage, SceneObject Body, PlumoLook Plumo)
    {
        /// <summary>
        /// The blow that opens most scenes. Its flash and ripple take 0.2 s and 0.3 s, so they fit
        /// within the scene.
        /// </summary>
        public void Strike(PlumoMood mood, Color color)
        {
            Plumo.Mood = mood;
            Stage.Flash(color, 3, 0.2f);
            Stage.Ripple(color, 2.8f, 0.3f);
        }

        /// <summary>
        /// Swaps the body for pieces. They spring from the stage, since anything under the body
        /// would vanish with it.
        /// </summary>
        public void Burst(Color color)
        {
            Body.SetActive(false);
            Stage.Shards(color, 16).Lifetime = 0.3f;
            Stage.Ripple(color, 2.4f, 0.25f);
        }
    }
}
