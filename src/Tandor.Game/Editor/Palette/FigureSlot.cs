namespace Tandor.Game.Editor;

/// <summary>One kind in the palette. It knows which variants the player may place, and which is current.</summary>
public sealed class FigureSlot : Component
{
    public const float LockedAlpha = 0.65f;

    public required CatalogEntry entry;
    public required FigureStamp figure;
    public required SceneObject lockedImg;
    public required SceneObject figureGO;

    /// <summary>A picture for each variant, of which the current one is shown.</summary>
    public required SceneObject[] subFiguresGO;

    public FigurePanelSlot? figurePanelSlot;

    /// <summary>The whole kind is locked.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>Counted from 0 for every kind.</summary>
    public int? currentFigureSpecialType { get; private set; }

    public List<int> openedFigureSpecialTypes { get; } = [];

    /// <summary>Reads anew what the player owns. Administrators own everything.</summary>
    public void Init()
    {
        Reset();
        var owned = UserDataManager.MyFigures.Where(row => row.FigureType == (int)figure.Type).ToList();
        if (owned.Count == 0 && !AppSettings.IsAdmin)
        {
            SetLocked(true);
            return;
        }

        for (int index = 0; index < subFiguresGO.Length; index++)
        {
            if (AppSettings.IsAdmin || owned.Exists(row => row.FigureSpecialType == index))
                openedFigureSpecialTypes.Add(index);
            else
                figurePanelSlot?.HideHiddenFigs(index);
        }

        if (openedFigureSpecialTypes is [var first, ..])
            MakeCurrent(first);
    }

    public void Reset()
    {
        SetLocked(false);
        openedFigureSpecialTypes.Clear();
        for (int index = 0; index < subFiguresGO.Length; index++)
        {
            subFiguresGO[index].SetActive(index == 0);
            figurePanelSlot?.Reset(index);
        }
    }

    public void SetTypeToFigure(int figureSpecialType) => figure.SetType(entry.VariantAt(figureSpecialType));

    /// <summary>Moves on to the next variant that the player owns, if asked to.</summary>
    public void OnClickChangeType(bool needChange)
    {
        var opened = openedFigureSpecialTypes;
        if (needChange && opened.Count > 0)
            MakeCurrent(opened[(opened.IndexOf(currentFigureSpecialType ?? 0) + 1) % opened.Count]);
    }

    /// <summary>Opens the list of variants.</summary>
    /// <param name="callback">Gets the index of a pressed variant, and whether it is owned and now current.</param>
    public void ShowPanel(Action<int, bool> callback)
    {
        if (figurePanelSlot is not { } panel)
            return;

        panel.ShowPanel();
        foreach (var (index, item) in panel.figuresGO.Index())
        {
            var button = item.Require<Button>();
            button.RemoveListeners();
            button.Clicked += () =>
            {
                bool isOpen = !panel.hiddenIndexes.Contains(index);
                if (isOpen)
                    MakeCurrent(index);
                callback(index, isOpen);
            };
        }
    }

    public void SelectSubFigure(int index) => figurePanelSlot?.figuresGO.ElementAtOrDefault(index)?.Require<Button>().Submit();

    protected override void OnCreate() => Init();

    private void SetLocked(bool isLocked)
    {
        lockedImg.SetActive(IsHidden = isLocked);
        foreach (var image in figureGO.GetAllBelow<Image>(includeHidden: true))
            (image.IsGrey, image.Alpha) = (isLocked, isLocked ? LockedAlpha : 1);
    }

    private void MakeCurrent(int index)
    {
        currentFigureSpecialType = index;
        SetTypeToFigure(index);
        foreach (var (each, picture) in subFiguresGO.Index())
            picture.SetActive(each == index);
    }
}
