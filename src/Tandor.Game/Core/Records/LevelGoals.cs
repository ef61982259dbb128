namespace Tandor.Game.Core;

/// <summary>What wins a level. A level stores the sum of its goals as its goal code.</summary>
[Flags]
public enum LevelGoals
{
    GoToExit = 1,
    BlowAllBombs = 2,
    ActivateSensors = 4,
    BlowAllCrystals = 8,
    BlowAllPlagues = 16,
    BlowAllIce = 32,
}
