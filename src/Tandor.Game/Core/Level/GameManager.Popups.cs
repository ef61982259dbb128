namespace Tandor.Game.Core;

// The two pause flags have no count of holders: the last writer wins.
public sealed partial class GameManager
{
    private readonly Stack<SceneObject> popUpStack = new();
    private bool popupBlocksControls;
    private bool startPauseIfBombsChain;
    private bool startPauseIfPlagueChain;

    /// <summary>The hero is held: he neither starts nor continues a slide.</summary>
    public bool IsPlumoPaused { get; set; }

    /// <summary>The hero takes no input.</summary>
    public bool ControlsToPlumoPaused { get; set; }

    public int PopUpStackCount => popUpStack.Count;

    public int BombBangingCount { get; set; }

    /// <summary>Chain bombs exploding now. The hero is held until the last has gone.</summary>
    public int BombChainBangingCount { get; set; }

    /// <summary>Plague bricks bursting now. The hero is held until the last has gone.</summary>
    public int PlagueBangingCount { get; set; }

    public void SetPlumoPaused(bool value) => IsPlumoPaused = value;

    public void SetControlsToPlumoPaused(bool value) => ControlsToPlumoPaused = value;

    public void PopUpStackPush(SceneObject go)
    {
        popUpStack.Push(go);
        if (!IsPlumoPaused)
            IsPlumoPaused = ControlsToPlumoPaused = popupBlocksControls = true;
    }

    public void PopUpStackPop()
    {
        if (!popUpStack.TryPop(out _))
        {
            Log.Warning("A popup closed that had not opened.");
            return;
        }

        if (PopUpStackCount > 0)
            return;

        // The block ends even when something else has lifted the hold meanwhile; the tutorial keeps its own.
        if (IsPlumoPaused || popupBlocksControls)
            ControlsToPlumoPaused = gameScene is { IsTutorialLeading: true };
        popupBlocksControls = false;

        if (IsPlumoPaused)
        {
            IsPlumoPaused = false;
            RestoreMusic();
        }
    }

    private void HoldWhile(bool isReacting, ref bool isHolding)
    {
        if (isReacting || isHolding)
            IsPlumoPaused = isHolding = isReacting;
    }
}
