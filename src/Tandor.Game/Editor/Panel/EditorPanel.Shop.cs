namespace Tandor.Game.Editor;

public sealed partial class EditorPanel
{
    private const int LargeField = 30;

    private readonly EditorShopItem fieldItem = new()
    {
        FirstText = "buy_field",
        SecondText = "buy_field2",
        Price = 10,
        Сurrency = ShopСurrency.PurpleCrystal,
    };

    public void ReDrawField()
    {
        Editor.ReDrawField();
        ShowFieldControls();
    }

    /// <param name="figureType">None for the larger field.</param>
    /// <param name="subFigureIndex">Given when one variant was pressed.</param>
    public void BuyItemPopup(EditorShopItem editorShopItem, int subfiguresCount, FigureTypes? figureType, int? subFigureIndex)
    {
        var popup = BuyItemInEditorTemplate.Create(canvas);
        popUpStack.Push(popup.Owner);
        popup.Init(editorShopItem, subFigureIndex, wantsIt =>
        {
            if (!wantsIt)
                popUpStack.Pop();
            else if (editorShopItem.IsAffordable)
                Buy(popup, subfiguresCount, figureType, subFigureIndex);
            else
                UserDataManager.ShowStore();
        });
    }

    private void Offer(FigureSlot slot, int? variant) =>
        BuyItemPopup(slot.Owner.Require<EditorShopItem>(), slot.subFiguresGO.Length, slot.figure.Type, variant);

    private void Buy(BuyItemInEditor popup, int subfiguresCount, FigureTypes? figureType, int? subFigureIndex)
    {
        var item = popup.shopItem;
        var loading = Levels.ShowLoadingPopup();

        // Bricks and teleports are sold by the variant, so buying the kind must open the one that the offer shows.
        int variant = subFigureIndex ?? 0;
        UserDataManager.BuyFiguresInEditor(figureType, subfiguresCount, variant, item.Price, item.Сurrency, isBought =>
        {
            loading.Destroy();
            if (!isBought)
            {
                // A short purse has opened the store, and a disk that took nothing tells of itself.
                if (item.IsAffordable && !DiskTrouble.IsUntold)
                    ShowMessage("editor_buyFailed");
                return;
            }

            popup.ShowBuyAnimation();
            popup.SetBuyedState();
            if (figureType != null)
                ReInitFiguresBttns();
            else
                ReDrawField();
        });
    }

    /// <summary>A player can buy the larger field, and an administrator types any size.</summary>
    private void ShowFieldControls()
    {
        bool isOffered = !AppSettings.IsAdmin && UserDataManager.EditorSize < LargeField;
        palette.ShowFieldOffer(isOffered);
        tools.buyFieldBttn.Owner.SetActive(isOffered);
        foreach (var offer in new[] { palette.buyFieldBttn, tools.buyFieldBttn })
            offer.SetAction(() => BuyItemPopup(fieldItem, 0, null, null));

        tools.GridSize.SetActive(AppSettings.IsAdmin);
        ShowGridSize();
    }
}
