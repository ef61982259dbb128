/*
 * Turns the text after " -> " in a legend entry into figure actions, giving every word after a
 * target to each cell that the target names. It searches the cells list, so the constructor must
 * have filled that list before any figure is made.
 */
namespace Tandor.Tools.Boards;

public sealed partial class BoardText
{
    private static readonly Dictionary<string, ActionTypes> ActionWords = new()
    {
        ["up"] = ActionTypes.MoveUp,
        ["right"] = ActionTypes.MoveRight,
        ["down"] = ActionTypes.MoveDown,
        ["left"] = ActionTypes.MoveLeft,
        ["cw"] = ActionTypes.RotateRight,
        ["ccw"] = ActionTypes.RotateLeft,
        ["toggle"] = ActionTypes.TurnOn,
        ["pause"] = ActionTypes.Pause,
    };

    /// <summary>Targets with their actions, as in "m right*2 cw; 4,5 toggle@1".</summary>
    private List<PlumoFigureAction> ParseActions(string text) =>
    [
        .. from words in text.Split(';', Tidy).Select(Words)
           from cell in TargetCells(words[0])
           from word in words.Skip(1)
           from action in ParseAction(word, cell.X, cell.Y)
           select action,
    ];

    /// <summary>Every cell drawn with that name, or the one cell given by its coordinates.</summary>
    private List<(int X, int Y)> TargetCells(string target)
    {
        // A cell drawn as "k+m" answers to both k and m. Names on the board win over coordinates,
        // and a target that is neither fails in ParseCell.
        var named = cells.Where(cell => cell.Name.Split('+').Contains(target)).Select(cell => (cell.X, cell.Y)).ToList();
        return named.Count > 0 ? named : [ParseCell(target)];
    }

    private static IEnumerable<PlumoFigureAction> ParseAction(string word, int x, int y)
    {
        // The count is cut off before the position, so "toggle@1*3" gives three equal actions,
        // each with position 1.
        string[] repeated = word.Split('*', 2);
        string[] aimed = repeated[0].Split('@', 2);
        var action = LookUp(ActionWords, aimed[0], "action");
        int? position = aimed is [_, var variant] ? ParseNumber(variant) : null;

        return Enumerable.Range(0, repeated is [_, var times] ? ParseNumber(times) : 1)
            .Select(_ => new PlumoFigureAction { GridX = x, GridY = y, Action = action, Position = position });
    }
}
