namespace Tandor.Game.Results;

/// <summary>Sells the stars of the community level that was just won. Its opener carries the purchase out.</summary>
public sealed class BuyStarsPopup : Component
{
    /// <summary>In crystals.</summary>
    public const int Price = 10;

    private const float BuyAnimationSeconds = 1;

    private bool isBuyed;

    public delegate void Report(bool isBuyed, bool isBuyedAnimationFinished);

    public required SceneObject cancelBttnRT { get; init; }

    public required SceneObject cancelBttn2RT { get; init; }

    public required Bttn buyBttn { get; init; }

    public required Animator animator { get; init; }

    public void Init(Report callback)
    {
        cancelBttnRT.AddBttn("close", null, () => Close(callback));
        cancelBttn2RT.AddCloseBttn(() => Close(callback));
        buyBttn.SetAction(() =>
        {
            if (isBuyed)
                return;

            if (UserDataManager.MyCrystals < Price)
                UserDataManager.ShowStore();
            else
                Buy(callback);
        });
    }

    public void Buy(Report callback)
    {
        isBuyed = true;
        animator.SetTrigger("Buy");
        callback(true, false);
        After(Wait.Seconds(BuyAnimationSeconds), () =>
        {
            Owner.Destroy();
            callback(true, true);
        });
    }

    /// <summary>Does nothing once the player has bought: the server is enabling the stars by then.</summary>
    public void Close(Report callback)
    {
        if (isBuyed)
            return;

        callback(false, false);
        Owner.Destroy();
    }
}
