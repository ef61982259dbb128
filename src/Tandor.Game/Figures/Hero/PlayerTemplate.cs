namespace Tandor.Game.Figures;

public static class PlayerTemplate
{
    private static readonly string[] Starting = ["PlumoStart", "PlumoStartFrame", "PlumoRestart"];
    private static readonly string[] Playing = [.. Starting, "PlumoIdle", "PlumoInTeleport", "PlumoBetweenTeleports", "PlumoOutTeleport"];

    public static Player Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Player, parent);
        var animator = root.Add<Animator>();
        animator.State("PlumoStart");
        animator.State("PlumoStartFrame", 0.5f).On("StartFrame", "PlumoStart").Then("PlumoIdle");
        animator.State("PlumoRestart", 0.3f).On("Restart", "PlumoStart").Then("PlumoIdle");
        animator.State("PlumoIdle", 4).Looping().On("Idle", Starting);

        // The jump waits for each of these two states to end.
        animator.State("PlumoInTeleport", 0.2f).On("InTeleport", Playing).Then("PlumoBetweenTeleports");
        animator.State("PlumoBetweenTeleports");
        animator.State("PlumoOutTeleport", 0.2f).On("OutTeleport", Playing).Then("PlumoIdle");

        animator.State("PlumoWin", 0.5f).On("Win", Playing);
        animator.State("PlumoWin2", 0.5f).On("Win2", Playing);
        animator.State("PlumoDeath", 0.2f).On("Death");
        return root.Add<Player>();
    }
}
