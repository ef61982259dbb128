/*
 * Keeps the trail of the current attempt and those of the three before it, one list for each age.
 * SetTail marks cells as the hero enters them. On a restart ShiftTails ages the lists before the
 * board is built, and HandOverOldTails then passes the old ones to it.
 */
namespace Tandor.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The hero has left a trail in this attempt.</summary>
    public bool IsPlumoMoved { get; set; }

    public List<Tail> tails { get; private set; } = [];

    public List<Tail> oldTails { get; private set; } = [];

    public List<Tail> oldTailsSecond { get; private set; } = [];

    public List<Tail> oldTailsSecondToRemove { get; private set; } = [];

    public void AddTailToList(Tail tail) => tails.Add(tail);

    /// <summary>Marks a cell that the hero enters: with a new piece of trail, or by doubling the one that lies there.</summary>
    public void SetTail(Vector3 position, Direction direction)
    {
        IsPlumoMoved = true;
        if (tails.Find(IsHere) is { } crossed)
        {
            crossed.SecondSlide(direction);
            return;
        }

        // A fresh piece hides the older trails' pieces on the same cell.
        boardScript.SetTail(position, direction);
        oldTails.Find(IsHere)?.SetHidden();
        oldTailsSecond.Find(IsHere)?.SetHidden();

        bool IsHere(Tail tail) =>
            tail.GridX == (int)position.X && tail.GridY == (int)position.Y && !tail.IsHidden && tail.Exists();
    }

    private void ForgetTails() => (oldTailsSecondToRemove, oldTailsSecond, oldTails, tails) = ([], [], [], []);

    /// <summary>
    /// The right side is read in full before anything is assigned, so no list is lost midway. The
    /// first attempt's trail is in oldTails after one restart, oldTailsSecond after two,
    /// oldTailsSecondToRemove after three, and dropped at the fourth.
    /// </summary>
    private void ShiftTails() =>
        (oldTailsSecondToRemove, oldTailsSecond, oldTails, tails) = (oldTailsSecond, oldTails, tails, []);

    private void HandOverOldTails()
    {
        boardScript.InitOldTails(oldTailsSecondToRemove, second: true, remove: true);
        boardScript.InitOldTails(oldTailsSecond, second: true, remove: false);
        boardScript.InitOldTails(oldTails, second: false, remove: false);
    }
}
