/*
 * Builds the palette tab: a grid with a slot for each entry of FigureCatalog, a frame for the
 * chosen one and an offer of a larger field at the bottom. The slots stand in the scrolling list,
 * while the panels of their variants go to the strip. SetColumns lays both out again and ends in
 * ShowFieldOffer, which sets the page's height.
 */
namespace Tandor.Game.Editor;

/// <summary>The widgets of the palette tab.</summary>
public sealed class PalettePage
{
    public const float Padding = 4;
    private const float OfferHeight = 36;

    public PalettePage(SceneObject list, SceneObject strip)
    {
        // The page has no height until ShowFieldOffer or SetColumns has run.
        Root = EditorPanelTemplate.AddPage(list, "FiguresPanel", 0);
        figureSlotsGLG = Tiles.AddGrid(Root, "Slots", Padding, FigureCatalog.All.Count);
        Slots = [.. FigureCatalog.All.Select(entry => FigureSlotTemplate.Create(entry, figureSlotsGLG.Owner, strip))];
        frame = Tiles.CreateFrame(Root, "Frame");
        buyFieldBttn = AddFieldOffer(Root.Child("BuyFieldBttn").BottomRow(Theme.Gap, OfferHeight - Theme.Gap, 10));
    }

    public SceneObject Root { get; }

    public GridLayout figureSlotsGLG { get; }

    public FigureSlot[] Slots { get; }

    public SceneObject frame { get; }

    public Bttn buyFieldBttn { get; }

    public static Bttn AddFieldOffer(SceneObject place) => place.AddBttn("fullscreen", "editor_largerField", null);

    public int Columns => figureSlotsGLG.Columns;

    public void ShowFieldOffer(bool isShown)
    {
        buyFieldBttn.Owner.SetActive(isShown);
        // Thirty slots at eight to a row make four rows, so the page is 160 + 8 = 168 high, or 204
        // with the offer.
        Root.TopRow(0, figureSlotsGLG.Owner.Rect.Height + 2 * Padding + (isShown ? OfferHeight : 0));
    }

    /// <summary>Stands the slots and every kind's variants that many to a row.</summary>
    public void SetColumns(int perRow)
    {
        figureSlotsGLG.SetColumns(perRow, Slots.Length, Padding);
        // A slot may have no panel of variants, and OfType drops those nulls.
        foreach (var panel in Slots.Select(slot => slot.figurePanelSlot).OfType<FigurePanelSlot>())
            panel.Owner.Require<GridLayout>().SetColumns(perRow, panel.figuresGO.Length, EditorPanelTemplate.StripCaptionHeight);

        // Keeps the offer as it is and only renews the page's height, so it must come after the
        // grid has its new size.
        ShowFieldOffer(buyFieldBttn.Owner.IsActive);
    }
}
