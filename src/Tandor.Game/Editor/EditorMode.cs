namespace Tandor.Game.Editor;

/// <summary>What the pointer does on the editor's board.</summary>
public enum EditorMode
{
    FiguresMode = 0,
    HintsMode = 1,
    ZoomMode = 2,
    MoveScreen = 3,
    MoveFigures = 4,
    DialogsMode = 5,
    NoEvents = 6,
}
