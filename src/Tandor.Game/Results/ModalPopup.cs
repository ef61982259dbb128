namespace Tandor.Game.Results;

/// <summary>A popup that holds the hero and the screen's shortcuts while it is open over a level.</summary>
public abstract class ModalPopup : Component
{
    private GameManager? heldGame;

    protected void JoinPopUpStack()
    {
        heldGame = GameManager.instance;
        heldGame?.PopUpStackPush(Owner);
    }

    protected void LeavePopUpStack()
    {
        heldGame.OrNull()?.PopUpStackPop();
        heldGame = null;
    }

    protected void Close()
    {
        LeavePopUpStack();
        Owner.Destroy();
    }

    protected void Answer(Action<bool>? callback, bool answer)
    {
        callback?.Invoke(answer);
        Close();
    }
}
