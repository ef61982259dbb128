namespace Tandor.Game.Menus;

public enum LevelButtonState
{
    /// <summary>Open, and the player has a result.</summary>
    ActivePassed = 1,
    ActiveNotPassed = 2,

    /// <summary>Locked.</summary>
    Unactive = 3,

    /// <summary>A level in editor mode.</summary>
    Admin = 4,

    /// <summary>The tile that makes a new level in editor mode.</summary>
    AdminNew = 5,
}
