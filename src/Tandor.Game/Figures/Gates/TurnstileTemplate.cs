namespace Tandor.Game.Figures;

public static class TurnstileTemplate
{
    public static Turnstile Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Turnstile, parent);
        return root.Add(new Turnstile { TurnstileH = root.Child("Horizontal"), TurnstileV = root.Child("Vertical") });
    }
}
