namespace Tandor.Engine;

/// <summary>
/// On a top-level object: lays its children over the screen, <see cref="Width"/> units wide whatever the window.
/// </summary>
public sealed class Canvas : Component
{
    public const float Width = 800;

    private static readonly PerRun<List<Canvas>> All = new(() => []);

    /// <summary>Higher is nearer; among equals the later canvas is.</summary>
    public int SortOrder { get; init; }

    public static float Height => Width / Screen.Aspect;

    public static float PixelsPerUnit => Screen.Width / Width;

    internal static List<Canvas> BackToFront => All.Value;

    /// <summary>Fits every canvas to the screen, before anything reacts to a new size.</summary>
    internal static void FitAll()
    {
        foreach (var canvas in BackToFront)
            canvas.Fit();
    }

    protected override void OnCreate()
    {
        BackToFront.Insert(BackToFront.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
        Fit();
    }

    protected override void OnDestroy() => BackToFront.Remove(this);

    private void Fit() => Owner.Place(Anchor.BottomLeft, 0, 0, Width, Height).Pivoted(Anchor.BottomLeft).Scaled(PixelsPerUnit);
}
