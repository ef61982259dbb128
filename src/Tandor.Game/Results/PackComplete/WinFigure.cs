namespace Tandor.Game.Results;

/// <summary>Shows one reward or shop item: an editor figure, coins, or cells of the editor's field.</summary>
public sealed class WinFigure : Component
{
    /// <summary>From this variant on a figure starts switched off, retracted or open.</summary>
    private const int FirstOffVariant = 4;

    private UIFigureType? figure;

    /// <summary>Has the trigger "Win".</summary>
    public required Animator Animator { get; init; }

    public required SceneObject PicturePlace { get; init; }

    public required LocalizedText Caption { get; init; }

    public required SceneObject coins { get; init; }

    public required Label coinsText { get; init; }

    public required SceneObject editor { get; init; }

    public required Label editorText { get; init; }

    public required SceneObject lockGO { get; init; }

    /// <summary>Shows a figure that has been unlocked, above its name. A kind without a picture leaves the view empty.</summary>
    public void Init(int type, int? subtype)
    {
        ChoosePicture(type)?.Show(subtype ?? 0);
        if (figure == null)
            return;

        // A name may take two lines, so the picture stands clear of both.
        lockGO.SetActive(true);
        PicturePlace.Span(0.24f, 0.42f, 0.76f, 0.94f);
        Caption.SetLocalizedKey(FigureCatalog.Of(figure.figureType).NameKey);
    }

    public void InitSeveral(IReadOnlyList<int> subtypes)
    {
        if (subtypes.Count < 2)
            return;

        // The fan grows towards the upper right, so it is drawn smaller to stay in its slot.
        figure?.ShowSeveral(subtypes);
        figure?.Owner.Scaled(1 - 0.07f * subtypes.Count).At(-subtypes.Count, -subtypes.Count);
    }

    public void SetCoins(int coinsCount) => ShowAmount(coins, coinsText, coinsCount);

    public void SetGrid(int gridCellsCount) => ShowAmount(editor, editorText, gridCellsCount);

    /// <summary>Teleports and bricks are sold a variant at a time, other kinds in sets shown by their first variant.</summary>
    public void ShowFigure(int type, int? subFigureIndex) => ChoosePicture(type)?.Show((FigureTypes)type switch
    {
        FigureTypes.Teleport or FigureTypes.Brick => subFigureIndex ?? 0,
        _ => subFigureIndex >= FirstOffVariant ? FirstOffVariant : 0,
    });

    private UIFigureType? ChoosePicture(int type)
    {
        PicturePlace.DestroyChildren();
        bool hasPicture = FigureCatalog.All.Any(entry => (int)entry.Kind == type);
        return figure = hasPicture ? UIFigureTypeTemplate.Create(PicturePlace, (FigureTypes)type) : null;
    }

    private void ShowAmount(SceneObject picture, Label label, int amount)
    {
        PicturePlace.DestroyChildren();
        lockGO.SetActive(false);
        Caption.Owner.SetActive(false);
        picture.SetActive(true);
        label.Text = FormattableString.Invariant($"+{amount}");
    }
}
