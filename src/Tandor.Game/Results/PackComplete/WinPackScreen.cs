namespace Tandor.Game.Results;

/// <summary>The closing ceremony of a pack: its totals, and its rewards, which are paid once.</summary>
public sealed partial class WinPackScreen : Component
{
    private const float CaptionsDelay = 1;

    public required Bttn okBttn { get; init; }

    public required Label packNameText { get; init; }

    public required TotalTiles Totals { get; init; }

    public required SceneObject rewardsText { get; init; }

    public required SceneObject unlockedInEditorText { get; init; }

    public void CloseScene() => MenuActions.GoToLevels(false);

    protected override void OnCreate() => BackgroundManager.instance?.SetBackground(BackgroundScenes.WinPackScreen, false);

    protected override void OnStart()
    {
        foreach (var view in winFigures)
            view.Owner.SetActive(false);
        SoundManager.PlayMusic("pack-winner", smoothChange: true, isLooped: true, dontDestroyPlaylist: false);
        okBttn.InitBttn(BttnType.bttn512, Ui.Icon("check"), null, CloseScene);
        okBttn.SetIconToCenter();

        var pack = LevelsManager.instance.pack;
        packNameText.Text = pack?.LocalizedName.ToUpperInvariant();
        ShowTotals(pack == null ? [] : UserDataManager.GetUserAllLevelsDataInPack(pack.PackId));

        var state = UserDataManager.GetIfPackPassed(pack?.PackId);
        if (state.IsRewardsPaid)
            revealing = StartRoutine(EmptyBoxAnimation());
        else if (state.IsPassed && pack != null)
            Reward(pack);
        else
            NothingNewText.SetActive(true);
    }

    /// <summary>
    /// Takes out the figures that the player owns. The cells stay whatever the field shows, since the account's field is the
    /// larger of the bought one and the one that every device's cells make.
    /// </summary>
    private static RewardPack Trimmed(RewardPack offered)
    {
        foreach (var cell in offered.figures)
        {
            cell.figures.RemoveAll(figure => UserDataManager.MyFigures.Any(owned =>
                owned.FigureType == figure.FigureType && owned.FigureSpecialType == figure.FigureSpecialType));
        }

        offered.figures.RemoveAll(cell => cell.figures.Count == 0);
        return offered;
    }

    private void ShowTotals(List<UserLevelData> rows)
    {
        string time = MenuParts.TimeText(ShownTime.Total(rows));
        Totals.Show(rows.Sum(row => (long)(row.ScoreInt ?? 0)), time, rows.Sum(row => (long)(row.StepsInt ?? 0)));
    }

    private void Reward(PlumoPack pack)
    {
        rewards = Trimmed(pack.Rewards ?? new RewardPack());
        rewards.figures = [.. rewards.figures.Take(winFigures.Count)];

        // Rewards that could not be stored are not shown as given: the pack stays unpaid for the next visit.
        if (!UserDataManager.PayPackRewards(pack.PackId, rewards))
            return;

        areCaptionsDue = true;
        After(Wait.Seconds(CaptionsDelay), ShowCaptions);
        foreach (var (view, cell) in winFigures.Zip(rewards.figures))
            SetUpView(view, cell.figures);
        revealing = StartRoutine(StartRewardAnimation());
    }
}
