namespace Tandor.Game.Net;

/// <summary>
/// What one device has changed in the purse and the editor field since it began to count, and how many changes that was.
/// </summary>
public sealed record PurseChangesDTO(string Device, int Step, int Coins, int Crystals, int Field);
