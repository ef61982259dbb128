namespace Tandor.Game.Results;

public enum WinPopupState
{
    /// <summary>A pack's level.</summary>
    GameState = 0,

    /// <summary>An administrator's test play.</summary>
    AdminState = 1,

    /// <summary>A player's test play of a level of their own.</summary>
    UserTestState = 2,

    /// <summary>A level that a player has published.</summary>
    UserLevelState = 3,
}
