namespace Tandor.Game.Results;

/// <summary>Offers, on the level-complete popup, to give stars to a player's level that has none.</summary>
public sealed class BuyStarsPanel : Component
{
    public required Bttn bttn { get; init; }

    public void Init(Action<bool> callback) => bttn.OnClick(callback);
}
