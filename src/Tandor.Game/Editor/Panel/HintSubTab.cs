/*
 * Shows one family of hint markers twice: as a single tile on the hints page and as a row of
 * buttons in the strip. Choices, Buttons and the previews share one index, and Current picks the
 * preview that the tile shows.
 */
namespace Tandor.Game.Editor;

/// <summary>A family of hint markers: a tile that shows the current one, and the whole family in the strip.</summary>
public sealed class HintSubTab
{
    private readonly SceneObject[] previews;

    public HintSubTab(SceneObject row, SceneObject strip, string name, string nameKey, IReadOnlyList<HintChoice> choices)
    {
        (NameKey, Choices) = (nameKey, choices);
        Tile = Tiles.Add(row, name);
        Panel = Tiles.AddStripPage(strip, name + "Panel");
        // All the previews lie on top of each other in the one tile, and Current keeps a single
        // one active.
        previews = [.. choices.Select(choice => AddPicture(Tile, choice, choice.Preview))];
        // AddPicture returns the picture, so Parent leads back to the tile that is the button.
        Buttons = [.. choices.Select(choice => AddPicture(Tiles.Add(Panel, choice.Button), choice, "Picture").Parent!)];
        // Hides all previews but the first. The family must not be empty, because the setter
        // divides by its size.
        Current = 0;
    }

    public string NameKey { get; }

    public IReadOnlyList<HintChoice> Choices { get; }

    public SceneObject Tile { get; }

    public SceneObject Panel { get; }

    public SceneObject[] Buttons { get; }

    public int Current
    {
        get;
        set
        {
            // Stepping past the end wraps round: with eight choices, 7 + 1 gives 0. The value must
            // not be negative, since % would keep the sign and no preview would match.
            field = value % Choices.Count;
            foreach (var (index, preview) in previews.Index())
                preview.SetActive(index == field);
        }
    }

    /// <summary>
    /// Arrows share an upward picture and are turned by quarters, so type 1 gets -90 and type 3
    /// gets -270. For other markers FigureType isn't a direction: the digit 9 must stay upright.
    /// </summary>
    private static SceneObject AddPicture(SceneObject tile, HintChoice choice, string name) =>
        Tiles.AddPicture(tile, HintTemplates.PictureOf(choice.Type, choice.FigureType), name).Owner
            .Turned(choice.Type is HintTypes.Arrow or HintTypes.RedArrow ? -90 * choice.FigureType : 0);
}
