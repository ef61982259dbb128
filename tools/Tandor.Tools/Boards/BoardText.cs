/*
 * Parses a drawn board into figures and a goal code, which ToLevel packs into a level. The
 * constructor's order matters: ReadLines parts the text into rows and legend, the settings leave
 * the legend, each cell gets its coordinates, and only then are figures made, because their
 * actions may name other cells. FiguresOf resolves a cell through the legend first and then
 * through the kind names and standard symbols.
 */
using System.Globalization;

namespace Tandor.Tools.Boards;

/// <summary>A board drawn in characters: rows of cells, and lines such as <c>goals: exit</c> or <c>k: O -> d up</c>.</summary>
public sealed partial class BoardText
{
    /// <summary>
    /// With both options set, a piece of nothing but spaces is dropped instead of staying as an
    /// empty name.
    /// </summary>
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
    private const string Floor = ".";

    private static readonly Dictionary<string, LevelGoals> GoalWords = new()
    {
        ["exit"] = LevelGoals.GoToExit,
        ["bombs"] = LevelGoals.BlowAllBombs,
        ["sensors"] = LevelGoals.ActivateSensors,
        ["crystals"] = LevelGoals.BlowAllCrystals,
        ["plagues"] = LevelGoals.BlowAllPlagues,
        ["ice"] = LevelGoals.BlowAllIce,
        ["none"] = 0,
    };

    private readonly Dictionary<string, string> legend = [];
    private readonly List<(string Name, int X, int Y)> cells;

    /// <exception cref="FormatException">The text is no board; the message names what is wrong.</exception>
    public BoardText(string text)
    {
        var rows = ReadLines(text);
        // The origin gives the coordinates of the lower left cell.
        var (left, bottom) = legend.Remove("origin", out string? origin) ? ParseCell(origin) : (0, 0);
        legend.Remove("goals", out string? goals);

        // Y grows upwards while rows are read downwards: with 3 rows and no origin, the first row
        // gets y = 2 and the last y = 0.
        cells = [.. rows.SelectMany((row, down) => row.Select((name, x) => (name, left + x, bottom + rows.Count - 1 - down)))];
        Figures = [.. cells.Where(cell => cell.Name != Floor).SelectMany(cell => FiguresOf(cell.Name, cell.X, cell.Y))];

        // The game refuses a level without a goal that it knows; without an exit on the board this one is never won.
        goals ??= "exit";
        // The codes are added up, so a word given twice would change the sum; Distinct prevents
        // that.
        Goals = Words(goals).Distinct().Sum(word => (int)LookUp(GoalWords, word, "goal"));
    }

    /// <summary>In reading order, from the top left.</summary>
    public List<PlumoFigure> Figures { get; }

    /// <summary>The goal code.</summary>
    public int Goals { get; }

    public PlumoLevel ToLevel(string levelId = "board") =>
        new() { LevelId = levelId, Name = levelId, FiguresJSON = ModelHelpers.FiguresToJSON(Figures), LevelGoals = Goals };

    private static string[] Words(string text) => text.Split([' ', '\t'], Tidy);

    private static T LookUp<T>(IReadOnlyDictionary<string, T> table, string word, string what) =>
        table.TryGetValue(word, out var value) ? value : throw new FormatException($"\"{word}\" is no {what}.");

    private static int ParseNumber(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number)
        ? number
        : throw new FormatException($"\"{text}\" is no number.");

    /// <summary>
    /// ParseNumber takes a sign and surrounding spaces, so "-2, 3" works as an origin.
    /// </summary>
    private static (int X, int Y) ParseCell(string text) => text.Split(',') is [var x, var y]
        ? (ParseNumber(x), ParseNumber(y))
        : throw new FormatException($"\"{text}\" is neither a cell such as 3,4 nor a name on the board.");

    /// <summary>
    /// Text after "//" is dropped first, and the rest is cut at single slashes, so a board fits in
    /// one line: "# P / # E" is two rows.
    /// </summary>
    private List<string[]> ReadLines(string text)
    {
        var rows = new List<string[]>();
        foreach (string line in text.Split('\n').SelectMany(line => line.Split("//")[0].Split('/', Tidy)))
        {
            // A piece with a colon belongs to the legend and any other is a row, so no cell name
            // may contain a colon.
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var meaning])
                rows.Add(Words(line));
            else if (!legend.TryAdd(name, meaning))
                throw new FormatException($"\"{name}\" is explained twice.");
        }

        return rows;
    }

    private List<PlumoFigure> FiguresOf(string cell, int x, int y)
    {
        var figures = new List<PlumoFigure>();
        // Cells and meanings may both join parts with a plus, but a meaning is not looked up in
        // the legend again. With "k: O -> d up", the cell "k+P" gives a switch with its action and
        // then a player.
        foreach (string part in cell.Split('+', Tidy).SelectMany(name => legend.GetValueOrDefault(name, name).Split('+', Tidy)))
        {
            string[] halves = part.Split(" -> ", 2, Tidy);
            if (halves[0] == Floor)
                continue;

            var symbol = ParseSymbol(halves[0]);
            // Only parts already read are searched, so a brick of another variant must come before
            // its item: "#'+l>" keeps its single brick of variant 1.
            if (symbol.IsOnBrick && !figures.Exists(figure => figure.Type == FigureTypes.Brick))
                figures.Add(new PlumoFigure { GridX = x, GridY = y, Type = FigureTypes.Brick, FigureSpecialType = 0 });

            figures.Add(new PlumoFigure
            {
                GridX = x,
                GridY = y,
                Type = symbol.Kind,
                FigureSpecialType = symbol.Variant,
                FigureActions = halves is [_, var actions] ? ParseActions(actions) : [],
            });
        }

        return figures;
    }

    /// <summary>A standard symbol, or a kind's name with its variant, as in "Door 3".</summary>
    private static BoardSymbols.Symbol ParseSymbol(string text)
    {
        // IsDefined compares a string with the names only, so "7" is not taken for an enum number
        // and reaches the table as a corner.
        string[] words = Words(text);
        return words.Length <= 2 && Enum.IsDefined(typeof(FigureTypes), words[0])
            ? new(Enum.Parse<FigureTypes>(words[0]), words is [_, var variant] ? ParseNumber(variant) : null)
            : LookUp(BoardSymbols.All, text, "figure");
    }
}
