namespace Tandor.Game.Core;

public sealed partial class BoardManager
{
    /// <summary>The roots of the trails of this attempt and of the two before it. They outlive restarts.</summary>
    public SceneObject?[] tailBoards { get; } = new SceneObject?[3];

    public void SetTail(Vector3 position, Direction direction)
    {
        var holder = tailBoards[0] = tailBoards[0].OrNull() ?? new SceneObject("TailBoard");
        var tail = TailTemplate.Create(holder, position.XY);
        Game.AddTailToList(tail);
        tail.SetTailJoint(direction);
    }

    public void ClearTails()
    {
        foreach (var holder in tailBoards)
            holder?.Destroy();
        Array.Clear(tailBoards);
    }

    /// <summary>Moves one attempt's trail a generation back, or removes the oldest.</summary>
    public void InitOldTails(List<Tail> tails, bool second, bool remove)
    {
        if (tails.Count == 0)
            return;

        if (!second)
        {
            (tailBoards[1], tailBoards[0]) = (tailBoards[0], null);
            tailBoards[1]?.Name = "TailBoardOld";
        }
        else if (remove)
        {
            tailBoards[2]?.Destroy();
            tailBoards[2] = null;
        }
        else
        {
            tailBoards[2] = tailBoards[1];
            tailBoards[2]?.Name = "TailBoardOldSecond";
        }

        foreach (var tail in tails)
            tail.SetToOldTail(second);
    }
}
