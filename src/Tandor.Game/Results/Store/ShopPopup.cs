/*
 * Runs the store popup, which shows one of two shelves at a time. OnStart joins the popup stack
 * and wires the close button and both tabs; from then on OpenTab swaps the shelves. A shelf is a
 * pair of objects, the cards and the pictures over them, that must be switched together.
 */
namespace Tandor.Game.Results;

/// <summary>The store, which trades coins for crystals on one tab and crystals for coins on the other.</summary>
public sealed class ShopPopup : ModalPopup
{
    public required SceneObject closeBttnRT { get; init; }

    public required Button GemsTab { get; init; }

    public required Button CoinsTab { get; init; }

    public required SceneObject ItemsGems { get; init; }

    public required SceneObject ItemsCoins { get; init; }

    public required SceneObject ImagesGems { get; init; }

    public required SceneObject ImagesCoins { get; init; }

    public required SceneObject DisableAdsTextGO { get; init; }

    public static void SetButtonSetted(SceneObject tab) => tab.SetTabOpen(true);

    public static void SetButtonUnSetted(SceneObject tab) => tab.SetTabOpen(false);

    public void DestroyPopup() => Close();

    protected override void OnStart()
    {
        DisableAdsTextGO.SetActive(!UserDataManager.IsAdsDisabled);
        JoinPopUpStack();
        closeBttnRT.AddCloseBttn(DestroyPopup);
        GemsTab.Clicked += () => OpenTab(GemsTab, CoinsTab);
        CoinsTab.Clicked += () => OpenTab(CoinsTab, GemsTab);
        // Only the look of the tabs is set here; the coin shelf starts hidden because
        // ShopPopupTemplate creates it inactive.
        SetButtonSetted(GemsTab.Owner);
        SetButtonUnSetted(CoinsTab.Owner);
    }

    private void OpenTab(Button tab, Button other)
    {
        SoundManager.PlaySound("UIButton-click", SoundChannel.First);
        // Comparing with the clicked tab turns one pair on and the other off, so clicking the open
        // tab again leaves the shelves as they are.
        ItemsGems.SetActive(tab == GemsTab);
        ImagesGems.SetActive(tab == GemsTab);
        ItemsCoins.SetActive(tab == CoinsTab);
        ImagesCoins.SetActive(tab == CoinsTab);
        SetButtonSetted(tab.Owner);
        SetButtonUnSetted(other.Owner);
    }
}
