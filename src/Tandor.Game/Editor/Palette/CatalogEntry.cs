namespace Tandor.Game.Editor;

/// <summary>A kind of figure as the palette offers it.</summary>
/// <param name="Variants">0 for a kind that has none to choose from.</param>
/// <param name="Price">In coins, for the kind or for one lot of its variants.</param>
public sealed record CatalogEntry(FigureTypes Kind, int Variants, int Price)
{
    public string NameKey => "figure_" + Kind;

    /// <summary>Teleport colours count from 1, all other variants from 0.</summary>
    public int VariantAt(int index) => Kind == FigureTypes.Teleport ? index + 1 : index;

    public Sprite PictureAt(int index) => FigurePictures.Of(Kind, VariantAt(index));

    /// <summary>The key of a line that says what the variant's picture cannot.</summary>
    public string NoteKeyAt(int index) => "editor_note_" + (Kind, index) switch
    {
        (FigureTypes.Brick, Brick.InvisibleVariant) => "invisible",
        (FigureTypes.Brick, Brick.RetractedVariant) => "retracted",
        (FigureTypes.Spike or FigureTypes.SpikeGrow, > 3) or (FigureTypes.SpikeBrick or FigureTypes.SpikeGrowBrick, 0) => "spikesIn",
        (FigureTypes.SpikeBrick or FigureTypes.SpikeGrowBrick, _) => "out",
        (FigureTypes.Brick, _) => "solid",
        (FigureTypes.Laser, > 3) => "off",
        (FigureTypes.Door, > 3) => "open",
        (FigureTypes.Door, _) => "door",
        (FigureTypes.MorningStar, > 3) => "longChains",
        (FigureTypes.Teleport, _) => "pair",
        (FigureTypes.Switch, _) => "color",
        (FigureTypes.Spike or FigureTypes.SpikeGrow or FigureTypes.SpikeSick, _) => "wallItems",
        _ => FigureCatalog.IsWallItem(Kind) ? "wallItem" : "direction",
    };
}
