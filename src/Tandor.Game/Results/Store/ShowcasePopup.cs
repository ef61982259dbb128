/*
 * Adds the chosen number of crystals to the player's own and closes itself. OnStart ties the three
 * buttons to 5, 15 and 50, the amounts that ShowcasePopupTemplate letters on the cards, so both
 * places must change together.
 */
namespace Tandor.Game.Results;

/// <summary>Offers crystals to a player who has too few to make a pack.</summary>
public sealed class ShowcasePopup : Component
{
    public required SceneObject closeBttnRT { get; init; }

    public required Button buy5Crystalls { get; init; }

    public required Button buy15Crystalls { get; init; }

    public required Button buy50Crystalls { get; init; }

    public void BuyCrystalls(int count)
    {
        UserDataManager.AddMyCrystals(count);
        // The count is stored first, because the panel rereads it; there may be no panel to
        // refresh.
        CoinsPanel.instance?.ReLoadData();
        Owner.Destroy();
    }

    protected override void OnStart()
    {
        closeBttnRT.AddCloseBttn(Owner.Destroy);
        buy5Crystalls.Clicked += () => BuyCrystalls(5);
        buy15Crystalls.Clicked += () => BuyCrystalls(15);
        buy50Crystalls.Clicked += () => BuyCrystalls(50);
    }
}
