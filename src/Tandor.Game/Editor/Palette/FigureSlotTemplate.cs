/*
 * Builds the palette tile of one kind, with its picture, shop item, lock badge and the FigureSlot
 * that controls them. A kind with variants also gets a page in the strip, with a tile for each.
 * Tiles and sub-pictures are both numbered from 0 up to the entry's Variants, and FigureSlot uses
 * one index for both.
 */
namespace Tandor.Game.Editor;

public static class FigureSlotTemplate
{
    /// <param name="strip">Receives the kind's list of variants.</param>
    public static FigureSlot Create(CatalogEntry entry, SceneObject palette, SceneObject strip)
    {
        var root = Tiles.Add(palette, entry.Kind.ToString());
        var picture = UIFigureTypeTemplate.Create(root.Child("Figure").Fill(Tiles.PictureInset), entry.Kind);
        // The picture is created hidden. No variant is named here, so the sub-pictures stay hidden
        // until FigureSlot shows one.
        picture.Show();

        root.Add(new EditorShopItem
        {
            FirstText = entry.NameKey,
            FigureType = entry.Kind,
            Price = entry.Price,
            Сurrency = ShopСurrency.Coin,
        });
        // For a kind without variants, such as Bomb, figurePanelSlot is null and subFiguresGO is
        // empty, so FigureSlot has no list to open.
        return root.Add(new FigureSlot
        {
            entry = entry,
            figure = new FigureStamp(entry.Kind),
            figureGO = picture.Owner,
            subFiguresGO = picture.subTypes,
            lockedImg = FigurePanelSlot.AddLockGO(root, "Locked"),
            figurePanelSlot = entry.Variants > 0 ? CreateVariants(entry, strip) : null,
        });
    }

    private static FigurePanelSlot CreateVariants(CatalogEntry entry, SceneObject strip)
    {
        var root = Tiles.AddStripPage(strip, entry.Kind + "Variants");
        return root.Add(new FigurePanelSlot { figuresGO = [.. Enumerable.Range(0, entry.Variants).Select(CreateVariant)] });

        SceneObject CreateVariant(int index)
        {
            var tile = Tiles.Add(root, $"Variant{index}");
            // PictureAt turns the index into a variant: tile 0 of Teleport shows variant 1.
            Tiles.AddPicture(tile, entry.PictureAt(index));
            return tile;
        }
    }
}
