namespace Tandor.Game.Storage;

/// <summary>The values that an upload of the purse can carry.</summary>
[Flags]
internal enum PurseFields
{
    None = 0,
    Coins = 1,
    Crystals = 2,
    EditorSize = 4,
    Figures = 8,
    Replays = 16,
    All = Coins | Crystals | EditorSize | Figures | Replays,
}
