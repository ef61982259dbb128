namespace Tandor.Game.Core;

/// <summary>What a switch or an action button does to its target.</summary>
public enum ActionTypes
{
    MoveUp = 1,
    MoveRight = 2,
    MoveDown = 3,
    MoveLeft = 4,
    RotateRight = 5,
    RotateLeft = 6,
    TurnOn = 7,
    Pause = 8,
}
