namespace Tandor.Game.Figures;

/// <summary>A floor plate. The hero waits on it while its actions run, then slides on. The variant is its colour.</summary>
public sealed class Switch : Mechanism
{
    public SoundChannel actionRotateSCh;
    public SoundChannel actionButtonSCh;
    public required SceneObject Red;
    public required SceneObject Yellow;

    private Action<bool>? resume;

    public override FigureTypes Type => FigureTypes.Switch;

    public override void Initialize(int variant)
    {
        ShowOnly(variant, Red, Yellow);
        FigureType = variant;
    }

    /// <summary>Pushes the switch, and calls back when the hero may go on.</summary>
    public void Hit(Action<bool> callback)
    {
        if (IsPushed)
        {
            callback(true);
            return;
        }

        if (Game is { } game && FigureActions.Count > 0)
        {
            resume = callback;
            RunActions(game, actionRotateSCh);
            IsPushed = true;
        }
        else
        {
            SoundManager.PlaySound("action-button", actionButtonSCh);
            After(Wait.EndOfFrame, () =>
            {
                IsPushed = true;
                callback(true);
            });
        }

        ShowPush();
    }

    protected override void OnActionsDone() => resume?.Invoke(true);
}
