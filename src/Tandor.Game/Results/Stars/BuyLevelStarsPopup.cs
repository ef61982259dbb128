namespace Tandor.Game.Results;

/// <summary>Shows a published level's share code and offers its maker the stars. Its opener carries the purchase out.</summary>
public sealed class BuyLevelStarsPopup : Component
{
    /// <summary>In crystals.</summary>
    public int price { get; } = BuyStarsPopup.Price;

    public required SceneObject okBttnRT { get; init; }

    public required SceneObject cancelBttnRT { get; init; }

    public required SceneObject copyBttnRT { get; init; }

    public required Bttn buyBttn { get; init; }

    public required Label codeText { get; init; }

    private string code = "";

    public required SceneObject buyPanel { get; init; }

    public required SceneObject starsPanel { get; init; }

    /// <param name="callback">True for a purchase, which leaves the popup open; false when it closes.</param>
    public void Init(PlumoLevel level, Action<bool> callback)
    {
        (code, codeText.Text) = (level.LevelId, ShareCodeFace.Shown(level.LevelId));
        okBttnRT.AddBttn("check", null, () => Close(callback));
        cancelBttnRT.AddCloseBttn(() => Close(callback));
        copyBttnRT.AddBttn("copy", null, CopyCode);
        buyBttn.SetAction(() =>
        {
            if (UserDataManager.MyCrystals < price)
                UserDataManager.ShowStore();
            else
                callback(true);
        });
    }

    public void ShowStars()
    {
        buyPanel.SetActive(false);
        starsPanel.SetActive(true);
    }

    private void CopyCode()
    {
        Log.Debug("COPY!");
        Platform.Clipboard.Text = code;
    }

    private void Close(Action<bool> callback)
    {
        callback(false);
        Owner.Destroy();
    }
}
