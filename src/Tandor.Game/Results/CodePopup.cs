namespace Tandor.Game.Results;

// PENDING: the share-code popup.
public sealed class CodePopup : Component
{
    public void InitShareCode(string code, bool isShare, Action<bool> callback) { }
}
