namespace Tandor.Game.Editor;

/// <summary>The widgets of the palette tab.</summary>
public sealed class PalettePage
{
    private const float Padding = 4;
    private const float OfferHeight = 36;

    public PalettePage(SceneObject list, SceneObject strip)
    {
        Root = EditorPanelTemplate.AddPage(list, "FiguresPanel", 0);
        Grid = Tiles.AddGrid(Root, "Slots", Padding, FigureCatalog.All.Count);
        Slots = [.. FigureCatalog.All.Select(entry => FigureSlotTemplate.Create(entry, Grid.Owner, strip))];
        Frame = Tiles.CreateFrame(Root, "Frame");
        FieldOffer = AddFieldOffer(Root.Child("BuyFieldBttn").BottomRow(Theme.Gap, OfferHeight - Theme.Gap, 10));
    }

    public SceneObject Root { get; }

    public GridLayout Grid { get; }

    public FigureSlot[] Slots { get; }

    public SceneObject Frame { get; }

    public Bttn FieldOffer { get; }

    public static Bttn AddFieldOffer(SceneObject place) => place.AddBttn("fullscreen", "editor_largerField", null);

    public void ShowFieldOffer(bool isShown)
    {
        FieldOffer.Owner.SetActive(isShown);
        Root.TopRow(0, Grid.Owner.Rect.Height + 2 * Padding + (isShown ? OfferHeight : 0));
    }
}
