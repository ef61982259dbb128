using Newtonsoft.Json;

namespace Tandor.Game.Core;

/// <summary>Turns a stored level, which may come from a stranger, into a <see cref="Level"/>.</summary>
public static class LevelReader
{
    public const int MostFigures = 10_000;
    public const int FarthestCell = 500;

    private const int AllGoals = 63;

    /// <summary>Reads a level and makes its record the current one.</summary>
    /// <exception cref="LevelRefusedException">The level is missing, damaged, too large or cannot be won.</exception>
    public static Level CreateLevel(string? levelId)
    {
        var levels = LevelsManager.instance;
        var record = levels.GetLocalLevel(levelId)
            ?? throw new LevelRefusedException("level_missing", $"There is no level \"{levelId}\".");
        levels.SetLevel(record);
        return Read(record);
    }

    /// <summary>
    /// Whether a player could open the level and find the hero on its board. No check short of playing it tells whether it can
    /// be won, so this one sorts out what the game refuses or cannot even start.
    /// </summary>
    public static bool CanOpen(PlumoLevel record)
    {
        try
        {
            return Read(record).Figures.Any(figure => figure.Type == FigureTypes.Player);
        }
        catch (LevelRefusedException)
        {
            return false;
        }
    }

    public static List<LevelGoals> ExpandGoals(int code) =>
        code is < 1 or > AllGoals ? [] : [.. Enum.GetValues<LevelGoals>().Where(goal => (code & (int)goal) != 0)];

    private static Level Read(PlumoLevel record)
    {
        var known = ReadFigures(record).Where(figure => FigureTemplates.IsKnown(figure.Type));
        return new Level
        {
            Figures = CrowdLimits.Apply(known.Select(ToRecord)),
            LevelGoals = ReadGoals(record.LevelGoals),
            LevelPassage = record.LevelPassage,
            LevelPassageScores = record.LevelPassageScores,
            LevelHints = record.LevelHints,
            Dialogues = record.Dialogues ?? [],
        };
    }

    /// <summary>With no goal that it knows, nothing could ever open the exit or end the level.</summary>
    private static List<LevelGoals> ReadGoals(int code) => ExpandGoals(code) is { Count: > 0 } goals
        ? goals
        : throw new LevelRefusedException("level_noGoal", $"The level's goal code {code} names no goal that the game knows.");

    private static List<PlumoFigure> ReadFigures(PlumoLevel record)
    {
        List<PlumoFigure> figures;
        try
        {
            figures = record.Figures;
        }
        catch (JsonException exception)
        {
            throw new LevelRefusedException("level_damaged", "The level's figures cannot be read.", exception);
        }

        if (figures.Count > MostFigures)
            throw new LevelRefusedException("level_tooLarge", $"The level has more than {MostFigures} figures.");
        if (figures.Exists(figure => IsTooFar(figure.GridX) || IsTooFar(figure.GridY)))
            throw new LevelRefusedException("level_tooLarge", $"The level has a figure more than {FarthestCell} cells out.");

        return figures;
    }

    private static bool IsTooFar(int coordinate) => coordinate is < -FarthestCell or > FarthestCell;

    private static FigureRecord ToRecord(PlumoFigure figure) => new()
    {
        Type = figure.Type,
        GridX = figure.GridX,
        GridY = figure.GridY,
        FigureType = FigureTemplates.HasVariants(figure.Type) ? figure.FigureSpecialType ?? DefaultVariant(figure.Type) : 0,
        FigureActions = figure.FigureActions,
    };

    private static int DefaultVariant(FigureTypes kind) => kind == FigureTypes.Teleport ? 1 : 0;
}
