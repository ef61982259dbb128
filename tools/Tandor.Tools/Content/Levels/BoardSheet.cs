/*
 * Draws each level's board to a picture of its own, then lays these out as captioned tiles in a
 * grid and captures the whole as one picture. DrawSolution adds the way and the numbered presses
 * over a tile, using the view returned with its picture to turn board positions into canvas
 * positions.
 */
namespace Tandor.Tools.Content;

/// <summary>Boards side by side, each with its hints and with the presses of its step solution numbered along the way.</summary>
public static class BoardSheet
{
    private const int TilePixels = 510;
    private const float CanvasWidth = 800;
    private const float CaptionShare = 0.06f;

    public static Picture Draw(IReadOnlyList<PlumoLevel> levels, bool withSolutions = true)
    {
        // Twelve levels give 3 columns and 4 rows. The list must not be empty, as zero columns
        // would make the next line divide by zero.
        int columns = (int)Math.Ceiling(Math.Sqrt(levels.Count * 0.75));
        int rows = (levels.Count + columns - 1) / columns;
        var pictures = levels.Select(level => BoardPicture.Draw(level, TilePixels, withHints: withSolutions)).ToList();

        using var host = new HeadlessHost();
        // Keeps the proportions of the grid below, where each row is a tile and its caption.
        host.Resize(columns * TilePixels, (int)(rows * TilePixels * (1 / BoardPicture.Aspect + CaptionShare)));
        Ui.CreateCamera();
        var canvas = Ui.CreateCanvas();
        float width = CanvasWidth / columns, height = width / BoardPicture.Aspect, caption = width * CaptionShare;
        foreach (var (index, level) in levels.Index())
        {
            // With 3 columns, index 4 falls in column 1 of row 1. Tops are negative because y
            // grows upwards.
            float left = index % columns * width, top = -(index / columns) * (height + caption);
            var tile = canvas.Child("Board").Place(Anchor.TopLeft, left, top - caption, width, height);
            tile.Add(new Image { Sprite = Sprite.FromPicture(pictures[index].Picture, 1) });
            canvas.Child("Name").Place(Anchor.TopLeft, left, top, width, caption).AddLabel(level.Name ?? "", caption * 0.55f);
            if (withSolutions)
                DrawSolution(tile, ModelHelpers.HintWayParser(level.LevelPassage), pictures[index].View, width);
        }

        host.Tick();
        return host.TakePicture();
    }

    private static void DrawSolution(SceneObject tile, List<HintWayModel> steps, Rect view, float width)
    {
        float cell = width / view.Width;
        foreach (var (from, to) in steps.Zip(steps.Skip(1), (a, b) => (a.Position, b.Position)))
        {
            // Steps further apart than one cell leave a gap in the line. A step to the right gives
            // a bar 1.06 cells wide and 0.06 high.
            if (Vector2.Distance(from, to) == 1)
                Place((from + to) / 2, Vector2.Abs(to - from) + new Vector2(0.06f)).AddFill(Theme.Gold.WithAlpha(0.6f));
        }

        // Index follows Where, so the numbers count presses and not all steps.
        foreach (var (index, press) in steps.Where(step => step.Key).Index())
        {
            // The shift along the direction keeps presses made in different directions from one
            // cell apart.
            var badge = Place(press.Position + press.Direction.Step * 0.33f, new(0.42f));
            badge.AddFill(Theme.Gold, cell * 0.21f);
            badge.Child("Number").Fill(-cell).AddLabel($"{index + 1}", cell * 0.3f, Theme.Space).Font = Theme.RussianFont;
        }

        SceneObject Place(Vector2 center, Vector2 size)
        {
            var offset = (center - view.Center) * cell;
            return tile.Child("Way").Place(Anchor.Center, offset.X, offset.Y, size.X * cell, size.Y * cell);
        }
    }
}
