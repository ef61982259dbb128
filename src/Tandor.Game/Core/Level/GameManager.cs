namespace Tandor.Game.Core;

// PENDING: only what the figures call.
public sealed class GameManager : Component
{
    public static GameManager? instance => null;

    public int rows { get; set; }
    public int cols { get; set; }
    public int GetSteps { get; set; }
    public int PopUpStackCount { get; set; }
    public int BombBangingCount { get; set; }
    public int BombChainBangingCount { get; set; }
    public int PlagueBangingCount { get; set; }
    public bool IsPlumoPaused { get; set; }
    public bool IsPlumoStopped { get; set; }
    public bool IsLevelStarted { get; set; }
    public bool IsLevelInited { get; set; }
    public bool IsLevelComplete { get; set; }
    public bool ControlsToPlumoPaused { get; set; }
    public Rect cameraBounds { get; set; }

    public void AddFigureToList(Figure figure) { }
    public void AddScore(int score) { }
    public void AddStep() { }
    public void StartLevel() { }
    public void CheckGoals() { }
    public void UpdateLaserLights() { }
    public void ReScaleCameraZoom() { }
    public void Win(bool noExit) { }
    public void GameOver(bool needWait) { }
    public void SetPlumoPaused(bool value) { }
    public void SetPlumoIsInMovement(bool value) { }
    public void SetTail(Vector3 position, Direction direction) { }
    public void AddStepToPlayerProgress(Direction direction) { }
    public void AddProgressPassage(Direction direction, bool keyPressed, Vector2 coord) { }
    public void CurrentPlayerPosition(Direction direction, bool keyPressed, Vector2 coord) { }
}
