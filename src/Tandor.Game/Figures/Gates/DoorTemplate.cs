namespace Tandor.Game.Figures;

public static class DoorTemplate
{
    public static Door Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Door, parent);
        var animator = root.Add<Animator>();
        animator.State("Closed");
        animator.State("Opened").On("OpenWA");
        animator.State("Open", 0.25f).On("Open");
        animator.State("Close", 0.25f).On("Close");
        return root.Add(new Door { FirstLook = root.Child("FirstLook"), SecondLook = root.Child("SecondLook") });
    }
}
