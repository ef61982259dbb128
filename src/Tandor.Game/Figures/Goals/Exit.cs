namespace Tandor.Game.Figures;

/// <summary>Wins the level while it is open, and is a wall while it is closed.</summary>
public sealed class Exit : Figure
{
    public required SceneObject brickExit;
    public required SceneObject brickExitClosed;

    public override FigureTypes Type => FigureTypes.Exit;

    public bool IsActive { get; private set; } = true;

    /// <summary>Closes the exit when given true, and opens it when given false.</summary>
    public void SetInactive(bool active)
    {
        IsActive = !active;
        brickExit.SetActive(IsActive);
        brickExitClosed.SetActive(!IsActive);
        Animator.SetTrigger(IsActive ? "Pulse" : "Close");
    }

    public void WinAnimation() => Animator.SetTrigger("StartAnimation");
}
