namespace Tandor.Game.Results;

public sealed partial class WinLevelPopup
{
    public required BuyStarsPanel buyStarsPanel { get; init; }

    /// <summary>Saves and pays the stars of the attempt, all of them new, and draws them if the popup is still up.</summary>
    public void DrawStarsAfterBuying(string levelId, StarRating stars)
    {
        UserLevels.EnableLevelStars(levelId);
        if (IsShowing(levelId))
        {
            SetStarsHidden(false);
            StartRoutine(AnimateStars(stars, held: default));
        }

        UserDataManager.SaveMyDataStars(
            levelId, PlumoPack.UserLevelsUniqueId, stars.scoreStars, stars.timeStars, stars.stepsStars, payNewStars: true);
    }

    private void OfferStars()
    {
        buyStarsPanel.Owner.SetActive(true);
        buyStarsPanel.Init(_ => OpenBuyStarsPopup(Levels.levelId ?? "", rating));
    }

    /// <summary>The outcome is shown once both the popup's animation has ended and the server has answered.</summary>
    private void OpenBuyStarsPopup(string levelId, StarRating stars)
    {
        bool isAnimationOver = false;
        bool? isStarsAdded = null;

        BuyStarsPopupTemplate.Create().Init((isBuyed, isBuyedAnimationFinished) =>
        {
            isAnimationOver = isBuyedAnimationFinished;
            if (isBuyed && !isBuyedAnimationFinished)
            {
                buyStarsPanel.Owner.SetActive(false);
                UserDataManager.AddStarsToLevel(levelId, TakeAnswer, stars);
            }

            ShowOutcome();
        });

        // The stars are paid for as the server's answer arrives, so that leaving the level during the animation does not make
        // them free.
        void TakeAnswer(bool isAdded)
        {
            isStarsAdded = isAdded;
            ShowOutcome();
        }

        void ShowOutcome()
        {
            if (isAnimationOver && isStarsAdded == true)
                DrawStarsAfterBuying(levelId, stars);
            else if (isAnimationOver && isStarsAdded == false)
                Levels.ShowErrorPopup();
        }
    }
}
