/*
 * Lays the picture of each kind and variant in FigureVariants.All on a grid that fills from the
 * top left, then frames the whole grid with one camera and saves a single capture.
 */
namespace Tandor.Tools.Screens;

/// <summary>The still pictures of the goal slots and the editor's palette.</summary>
public sealed class FigurePicturesTour : IScreenTour
{
    private const int Columns = 16;
    private const float Pitch = 1.25f;

    public bool IsLocalized => false;

    public void Walk(Shots shots)
    {
        using var host = new HeadlessHost();
        var pictures = FigureVariants.All.Select(figure => FigurePictures.Of(figure.Kind, figure.Variant)).ToList();
        foreach (var (index, picture) in pictures.Index())
            new SceneObject(picture.Name).At(index % Columns * Pitch, -(index / Columns) * Pitch).Add(new SpriteRenderer { Sprite = picture });

        // Rounds up so that a part-filled last row counts: 17 pictures give (17 + 15) / 16 = 2
        // rows.
        int rows = (pictures.Count + Columns - 1) / Columns;
        var camera = new SceneObject("Camera").At((Columns - 1) * Pitch / 2, -(rows - 1) * Pitch / 2)
            .Add(new Camera { Size = rows * Pitch / 2, Background = Theme.Glass.WithAlpha(1) });
        using var sheet = camera.Capture(Columns * 96, rows * 96);
        shots.Save(sheet, "FigurePictures");
    }
}
