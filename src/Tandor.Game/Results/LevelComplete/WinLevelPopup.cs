namespace Tandor.Game.Results;

// PENDING: the level-complete popup.
public sealed class WinLevelPopup : Component
{
    public void Enable()
    {
        Owner.SetActive(true);
        GameManager.instance?.WinZoomIn();
        GameManager.instance?.gameScene?.LevelEnd(0);
    }

    public void Disable() => Owner.SetActive(false);
}
