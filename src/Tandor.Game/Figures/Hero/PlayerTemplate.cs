/*
 * Builds the hero's scene object: a body with its halo and look, an animator with his states, and
 * the Player component that is returned. Triggers set from elsewhere move the animator between
 * states, and the teleport routine also waits on PlumoInTeleport and PlumoOutTeleport by name, so
 * a renamed trigger or state must be changed in both places.
 */
namespace Tandor.Game.Figures;

public static class PlayerTemplate
{
    private static readonly string[] Starting = ["PlumoStart", "PlumoStartFrame", "PlumoRestart"];
    /// <summary>
    /// The win and death states are left out, so the triggers that use this list do not start from
    /// them.
    /// </summary>
    private static readonly string[] Playing =
        [.. Starting, "PlumoIdle", "PlumoInTeleport", "PlumoBetweenTeleports", "PlumoOutTeleport"];

    public static Player Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Player, parent);
        // The body has no size until a state scales it; entering PlumoStart does so, as Whirl at
        // depth 0 gives full size.
        var body = root.Child("Body").Scaled(0);
        body.Halo(FigureColors.Plumo, 2.2f, 0.5f);
        var plumo = PlumoLook.Create(body, root);

        var animator = root.Add<Animator>();
        animator.State("PlumoStart").OnEnter(() => Whirl(body, 0));
        animator.State("PlumoStartFrame", 0.5f).On("StartFrame", "PlumoStart")
            .OnEnter(() => root.Ripple(FigureColors.Plumo, 3, 0.5f))
            .Animate(t => Hop(body, t))
            .Then("PlumoIdle");
        animator.State("PlumoRestart", 0.3f).On("Restart", "PlumoStart")
            .OnEnter(() => root.Implode(FigureColors.Plumo, 2.6f))
            .Tween(size => body.Scaled(size), 0.2f, 1, Ease.OutBack)
            .Then("PlumoIdle");
        // Whirl at depth 0 also centres the body and clears its rotation, whatever the state
        // before it left behind.
        animator.State("PlumoIdle", 4).Looping().On("Idle", Starting).OnEnter(() => Whirl(body, 0));

        // The jump waits for each of these two states to end.
        animator.State("PlumoInTeleport", 0.2f).On("InTeleport", Playing)
            .Tween(t => Whirl(body, t), 0, 1)
            .Then("PlumoBetweenTeleports");
        // Has no length and no next state: the body stays at size 0, where the whirl left it,
        // until OutTeleport is set.
        animator.State("PlumoBetweenTeleports");
        animator.State("PlumoOutTeleport", 0.2f).On("OutTeleport", Playing)
            .Tween(t => Whirl(body, t), 1, 0, Ease.Out)
            .Then("PlumoIdle");

        // The whirl ends at depth 1 and no state follows, so he stays shrunk to nothing.
        animator.State("PlumoWin", 0.5f).On("Win", Playing)
            .OnEnter(() => plumo.Mood = PlumoMood.Happy)
            .Tween(t => Whirl(body, t), 0, 1, Ease.In);
        animator.State("PlumoWin2", 0.5f).On("Win2", Playing)
            .OnEnter(() => plumo.Mood = PlumoMood.Happy)
            .OnEnter(() => root.Sparks(FigureColors.Lamp, 18, 6))
            .Animate(t => Hop(body, t));

        // The death scene brings a Plumo of its own.
        animator.State("PlumoDeath", 0.2f).On("Death").OnEnter(() => body.SetActive(false));
        return root.Add<Player>();
    }

    /// <summary>
    /// Where the pulse is 1, the body is 0.3 up and 1.2 times its size; where it is 0, the body is
    /// back in place at full size.
    /// </summary>
    private static void Hop(SceneObject body, float t) =>
        body.At(0, 0.3f * Ease.Pulse(t)).Scaled(1 + 0.2f * Ease.Pulse(t)).LocalRotation = 10 * Maths.Wave(t);

    /// <summary>Spins him down to nothing as the depth goes from 0 to 1.</summary>
    private static void Whirl(SceneObject body, float depth) => body.At(0, 0).Scaled(1 - depth).LocalRotation = -300 * depth;
}
