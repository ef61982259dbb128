namespace Tandor.Game.Figures;

/// <summary>Pushed once, it runs its actions on their targets and holds the hero until the last of them is done.</summary>
public abstract class Mechanism : Figure
{
    public SoundChannel actionMoveSCh;

    private int actionsInActiveCount;

    public bool IsPushed { get; protected set; }

    /// <summary>Whether some target is still at work.</summary>
    public bool IsRunningActions => actionsInActiveCount > 0;

    /// <summary>Others lift the hold too, such as the end of a bomb chain, so it is renewed in every frame.</summary>
    protected override void OnFrame()
    {
        if (IsRunningActions)
            Game?.SetPlumoPaused(true);
    }

    protected void ShowPush()
    {
        Game?.AddScore(20);
        Animator.SetTrigger("Push");
    }

    /// <summary>The cells work side by side, and the actions aimed at one cell one after another.</summary>
    protected void RunActions(GameManager game, SoundChannel rotateChannel)
    {
        game.SetPlumoPaused(true);
        PlayActionsSound(rotateChannel);

        bool anyTargets = FigureActions.Any(action => action.TargetFigures.Count > 0);
        if (!anyTargets)
        {
            After(Wait.EndOfFrame, Release);
            return;
        }

        foreach (var group in FigureActions.GroupBy(action => (action.GridX, action.GridY)))
        {
            var targets = group.SelectMany(action => action.TargetFigures).Distinct().ToList();
            if (targets.Count == 0)
                OnEmptyCell(game);

            foreach (var target in targets)
            {
                actionsInActiveCount++;
                StartRoutine(target.ActionsMove(group, OnTargetReport));
            }
        }
    }

    /// <summary>Called for a cell with no figure on it, when others have some.</summary>
    protected virtual void OnEmptyCell(GameManager game)
    {
    }

    /// <summary>Called when all targets are done, just before the hold is lifted.</summary>
    protected virtual void OnActionsDone()
    {
    }

    private void PlayActionsSound(SoundChannel rotateChannel)
    {
        if (FigureActions.Any(action => action.Action is >= ActionTypes.MoveUp and <= ActionTypes.MoveLeft))
            SoundManager.PlaySound("action-move", actionMoveSCh);
        else if (FigureActions.Any(action => action.Action is ActionTypes.RotateLeft or ActionTypes.RotateRight))
            SoundManager.PlaySound("action-rotate", rotateChannel);
    }

    private void OnTargetReport(bool isDone)
    {
        if (isDone && --actionsInActiveCount == 0)
            After(Wait.EndOfFrame, Release);
    }

    private void Release()
    {
        if (Game is not { } game)
            return;

        game.UpdateLaserLights();
        OnActionsDone();
        game.SetPlumoPaused(false);
        game.ReScaleCameraZoom();
    }
}
