namespace Tandor.Game.Net;

/// <summary>
/// What one device has changed in the purse and the editor field since it began to count, and how many changes that was.
/// </summary>
/// <param name="Goods">The goods held once that the count paid for and the server has not confirmed.</param>
public sealed record PurseChangesDTO(string Device, int Step, int Coins, int Crystals, int Field, string? Goods = null);
