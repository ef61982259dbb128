namespace Tandor.Game.Core;

public sealed partial class GameScene
{
    /// <summary>Saves the sky, without the board and the panel, to the player's gallery.</summary>
    public void Capture() => StartRoutine(TakeScreenshot(SkyPhoto.Save));

    /// <summary>Hands over the sky as a PNG of the screen's size, at the end of the frame.</summary>
    public IEnumerator<Wait> TakeScreenshot(Action<byte[]> callback)
    {
        yield return Wait.EndOfFrame;
        var board = GameManager.instance?.boardScript;
        callback(SkyPhoto.Take([board?.boardHolder, board?.hintsHolder, .. board?.tailBoards ?? []]));
    }
}
