namespace Tandor.Game.Figures;

/// <summary>The pictures of a push button on each side of a block. The rules show one of them.</summary>
public sealed class WallButtons
{
    private const float Travel = 0.13f;

    private static readonly Color Spent = Color.Hex(0x666E9C);

    private readonly List<SpriteRenderer> caps = [];

    /// <summary>Dresses an object that is turned to its side.</summary>
    public SceneObject Dress(SceneObject side)
    {
        var edge = side.Edge();
        caps.Add(edge.Child("Cap").Show("button-cap"));
        edge.Part("button-mount");
        return side;
    }

    /// <summary>Sinks the cap and puts its light out, as the depth goes from 0 to 1.</summary>
    public void Press(float depth)
    {
        foreach (var cap in caps)
        {
            cap.Owner.At(0, -Travel * depth);
            cap.IsGrey = depth > 0.5f;
            cap.Color = Color.Lerp(Color.White, Spent, depth);
        }
    }

    public void Spark()
    {
        if (caps.Find(cap => cap.Owner.IsShown)?.Owner is not { } cap)
            return;

        cap.Flash(FigureColors.Lamp, 1.8f);
        cap.Sparks(FigureColors.Lamp, 8).Fan(90, 170);
    }
}
