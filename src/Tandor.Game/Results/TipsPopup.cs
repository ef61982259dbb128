/*
 * Accepts the callback and both flash calls without acting on them.
 */
namespace Tandor.Game.Results;

// PENDING: the tips popup.
public sealed class TipsPopup : Component
{
    public void Init(Action<int> callback) { }

    public void FlashBttnHint() { }

    public void FlashBttnSteps() { }
}
