/*
 * Keeps three signs of a locked variant in step: the grey tile, the badge in locksGO and the index
 * in hiddenIndexes. FigureSlot resets every index and then locks those the player lacks; on a
 * press it reads hiddenIndexes to decide whether the variant may become current.
 */
namespace Tandor.Game.Editor;

/// <summary>The variants of one kind, as the strip above the palette shows them.</summary>
public sealed class FigurePanelSlot : Component
{
    private const int MostVariants = 8;

    /// <summary>
    /// Indexed like figuresGO, with null where there is no badge.
    /// </summary>
    private readonly SceneObject?[] locksGO = new SceneObject?[MostVariants];

    /// <summary>A button for each variant.</summary>
    public required SceneObject[] figuresGO;

    /// <summary>The variants that are shown locked.</summary>
    public HashSet<int> hiddenIndexes { get; } = [];

    public static SceneObject AddLockGO(SceneObject parentRT, string name)
    {
        var badge = parentRT.Child(name).Place(Anchor.BottomRight, -1, 1, 15, 15);
        badge.AddFill(Theme.Space.WithAlpha(0.85f), 6);
        badge.Child("Icon").Fill(2).AddIcon("lock", Theme.Gold);
        return badge;
    }

    public void ShowPanel() => Owner.SetActive(true);

    /// <summary>
    /// Also works for a variant that was never locked: there is then nothing to remove or destroy.
    /// </summary>
    public void Reset(int index)
    {
        hiddenIndexes.Remove(index);
        locksGO[index]?.Destroy();
        locksGO[index] = null;
        SetGrey(index, false);
    }

    public void HideHiddenFigs(int index)
    {
        // Greyed before the badge is added, as SetGrey reaches all images below the tile and would
        // fade the lock too.
        SetGrey(index, true);
        locksGO[index] = AddLockGO(figuresGO[index], $"lock{index}");
        hiddenIndexes.Add(index);
    }

    private void SetGrey(int index, bool isGrey)
    {
        foreach (var image in figuresGO[index].GetAllBelow<Image>(includeHidden: true))
            (image.IsGrey, image.Alpha) = (isGrey, isGrey ? FigureSlot.LockedAlpha : 1);
    }
}
