using System.Globalization;
using System.Text;

namespace Tandor.Server;

/// <summary>Turns an uploaded level into the record that the game stores, and refuses one that the game would refuse.</summary>
internal static class LevelReader
{
    /// <summary>By number, from 1. A player's upload gives the number, an administrator's the name.</summary>
    private static readonly string[] ActionNames =
        ["MoveUp", "MoveRight", "MoveDown", "MoveLeft", "RotateRight", "RotateLeft", "TurnOn", "Pause"];

    /// <summary>The game knows the goals of the six lowest bits, and only in a code from 1 to this one.</summary>
    private const int AllGoals = 63;

    public static Level Read(JsonFields body) => new()
    {
        LevelId = LevelIds.Plain(body.Text("LevelId")),
        Name = body.Text("Name"),
        LevelGoals = body.Int("LevelGoals", min: 1, max: AllGoals),
        PlumoPackId = body.Int("PlumoPackId"),
        BestScore = body.OptionalInt("BestScore"),
        BestSteps = body.OptionalInt("BestSteps", min: 0),
        BestTime = body.OptionalSeconds("BestTime"),
        IsLevelHasStars = body.Flag("IsLevelHasStars"),
        IsPublished = body.OptionalFlag("IsPublished") ?? true,
        LevelPassage = body.OptionalText("LevelPassage", Limits.LevelTextLength),
        LevelPassageScores = body.OptionalText("LevelPassageScores", Limits.LevelTextLength),
        LevelHints = body.OptionalText("LevelHints", Limits.LevelTextLength),
        LevelDialogues = body.OptionalText("LevelDialogues", Limits.LevelTextLength),
        FiguresJSON = body.Objects("Figures") is { Count: <= Limits.Figures } figures
            ? Array(figures, Figure)
            : throw Refuse.Malformed("Figures"),
    };

    private static string Figure(JsonFields figure) =>
        $"{{{Cell(figure)}, {Member("Type", figure.Int("Type"))}, "
        + $"{Member("FigureSpecialType", figure.OptionalInt("FigureSpecialType"))}, "
        + $"\"FigureActions\":{Array(figure.Objects("FigureActions") ?? [], Action)}}}";

    private static string Action(JsonFields action)
    {
        int named = ActionNames.IndexOf(action.Text("Action"));
        int number = named >= 0 ? named + 1 : action.Int("Action");
        return $"{{{Cell(action)}, {Member("Position", action.OptionalInt("Position"))}, {Member("Action", number)}}}";
    }

    private static string Cell(JsonFields item) =>
        $"{Member("GridX", item.Int("GridX", -Limits.Cell, Limits.Cell))}, "
        + Member("GridY", item.Int("GridY", -Limits.Cell, Limits.Cell));

    private static string Member(string name, int? value) =>
        string.Create(CultureInfo.InvariantCulture, $"\"{name}\":\"{value}\"");

    /// <summary>In a builder of small pieces: a pooled buffer of a level's size would stay with every thread that used it.</summary>
    private static string Array(List<JsonFields> items, Func<JsonFields, string> write)
    {
        var array = new StringBuilder("[");
        foreach (var item in items)
            array.Append(array.Length > 1 ? "," : "").Append(write(item));

        return array.Append(']').ToString();
    }
}
