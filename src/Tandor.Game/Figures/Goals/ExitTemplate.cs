namespace Tandor.Game.Figures;

public static class ExitTemplate
{
    public static Exit Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Exit, parent);
        var animator = root.Add<Animator>();
        animator.State("Open", 2).Looping();
        animator.State("Closed").On("Close");
        animator.State("Pulse", 0.4f).On("Pulse").Then("Open");
        animator.State("Win", 0.5f).On("StartAnimation");
        return root.Add(new Exit { brickExit = root.Child("Open"), brickExitClosed = root.Child("Closed").SetActive(false) });
    }
}
