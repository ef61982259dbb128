/*
 * Builds the turnstile from one picture used twice, plain and turned by 90 degrees, so that the
 * component can show the one for its variant.
 */
namespace Tandor.Game.Figures;

public static class TurnstileTemplate
{
    public static Turnstile Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Turnstile, parent);
        return root.Add(new Turnstile
        {
            TurnstileH = root.Child("Horizontal").Showing("turnstile"),
            TurnstileV = root.Child("Vertical").Turned(90).Showing("turnstile"),
        });
    }
}
