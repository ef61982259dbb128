/*
 * Plays the rewards of a finished pack one slot after another. IsPresent tells from the shared
 * rewards which slots have something to show; StartRewardAnimation switches those on and then runs
 * StartCellAnimation for each in order. Both public routines first wait for the opening animation
 * to show rewardsGrid.
 */
namespace Tandor.Game.Results;

public sealed partial class WinPackScreen
{
    /// <summary>The slots before this one show figures.</summary>
    private const int EditorCellsSlot = 3;
    /// <summary>
    /// Slots 0 to 2 are for figures, 3 for editor cells and 4 for coins; the views and cells must
    /// be listed in this order.
    /// </summary>
    private const int CoinsSlot = 4;

    public float timeBetweenRewards = 1;

    private RewardPack rewards = new();

    public required IReadOnlyList<WinFigure> winFigures { get; init; }

    /// <summary>The slots of the views, in the same order.</summary>
    public required IReadOnlyList<SceneObject> cells { get; init; }

    /// <summary>Holds the slots. The opening animation shows it.</summary>
    public required SceneObject rewardsGrid { get; init; }

    public required SceneObject emptyBox { get; init; }

    /// <summary>Stands in for the slots when there is nothing to give.</summary>
    public required SceneObject NothingNewText { get; init; }

    public IEnumerator<Wait> EmptyBoxAnimation()
    {
        yield return Wait.Until(() => rewardsGrid.IsActive);
        yield return Wait.EndOfFrame;
        emptyBox.SetActive(true);
    }

    public IEnumerator<Wait> StartRewardAnimation()
    {
        yield return Wait.Until(() => rewardsGrid.IsActive);
        foreach (var (index, cell) in cells.Index())
            cell.SetActive(IsPresent(index));
        // Reads the cells' own switches, so it has to follow the loop that sets them.
        NothingNewText.SetActive(!cells.Any(cell => cell.IsActive));
        yield return Wait.EndOfFrame;

        foreach (int index in Enumerable.Range(0, cells.Count).Where(IsPresent))
            yield return Wait.For(StartCellAnimation(index));
    }

    /// <summary>
    /// The list must not be empty, as its first entry chooses the picture. Teleports hand over all
    /// their variants, with a missing one taken as 0.
    /// </summary>
    private static void SetUpView(WinFigure view, List<UserFigures> figures)
    {
        view.Init(figures[0].FigureType, figures[0].FigureSpecialType);
        if (figures[0].FigureType == (int)FigureTypes.Teleport)
            view.InitSeveral([.. figures.Select(figure => figure.FigureSpecialType ?? 0)]);
    }

    /// <summary>
    /// Ends only after the pause, which is what spaces the rewards out.
    /// </summary>
    private IEnumerator<Wait> StartCellAnimation(int cellIndex)
    {
        var view = winFigures[cellIndex];
        view.Owner.SetActive(true);
        view.Animator.Play("Win");
        if (cellIndex == CoinsSlot)
            view.SetCoins(rewards.Coins);
        else if (cellIndex == EditorCellsSlot)
            view.SetGrid(rewards.EditorCells);
        yield return Wait.For(Pause(timeBetweenRewards));
    }

    /// <summary>
    /// With two entries in figures, slots 0 and 1 are present and slot 2 is not.
    /// </summary>
    private bool IsPresent(int cellIndex) => cellIndex switch
    {
        CoinsSlot => rewards.Coins != 0,
        EditorCellsSlot => rewards.EditorCells != 0,
        _ => rewards.figures.Count > cellIndex,
    };
}
