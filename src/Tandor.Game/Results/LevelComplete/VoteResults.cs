/*
 * Fills in the counts, colours and meter of a level's votes. Show activates the object and writes
 * it all; Reset hides it, clears the texts and drops the buttons' listeners, which must then be
 * added again.
 */
namespace Tandor.Game.Results;

/// <summary>A level's votes, with the player's own lit, over a meter of the share in favour.</summary>
public sealed class VoteResults : Component
{
    public required Button rateUpBttnResult { get; init; }

    public required Button rateDownBttnResult { get; init; }

    public required Label rateUpBttnText { get; init; }

    public required Label rateDownBttnText { get; init; }

    public required SceneObject rateMeterFill { get; init; }

    public void Show(LevelVotingsDTO votes)
    {
        Owner.SetActive(true);
        ShowCount(rateUpBttnResult, rateUpBttnText, votes.UpRating, votes.MyVote > 0 ? Theme.Mint : Theme.SecondText);
        // A vote of 0 is one against, and a positive one is in favour; any other value, null
        // included, lights neither button.
        ShowCount(rateDownBttnResult, rateDownBttnText, votes.DownRating, votes.MyVote == 0 ? Theme.Amber : Theme.SecondText);

        // Without votes there is no share to work out, and the meter stays empty.
        float share = votes.UpRating + votes.DownRating > 0 ? ModelHelpers.GetRatingPercent(votes.UpRating, votes.DownRating) : 0;
        // The fill's right anchor is the share itself, so 0.75 covers three quarters of the
        // parent's width.
        rateMeterFill.Rect.AnchorMax = rateMeterFill.Rect.AnchorMax with { X = Maths.Clamp01(share) };
    }

    public void Reset()
    {
        Owner.SetActive(false);
        rateUpBttnText.Text = rateDownBttnText.Text = "";
        rateUpBttnResult.RemoveListeners();
        rateDownBttnResult.RemoveListeners();
    }

    private static void ShowCount(Button button, Label label, int count, Color color)
    {
        label.Text = FormattableString.Invariant($"{count}");
        label.Color = color;
        // The image may be inactive when the votes arrive, so hidden ones are searched too; a
        // button without an image keeps its look.
        button.Owner.GetBelow<Image>(includeHidden: true)?.Color = color;
    }
}
