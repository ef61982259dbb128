namespace Tandor.Game.Core;

/// <summary>A stored level, read and ready to be placed on the board. Restarts place it again.</summary>
public sealed class Level
{
    public int Id { get; set; }

    public ICollection<LevelGoals> LevelGoals { get; set; } = [];

    public ICollection<IFigure> Figures { get; set; } = [];

    public IEnumerable<Dialogue> Dialogues { get; set; } = [];

    /// <summary>The path of the solution with the fewest steps.</summary>
    public string? LevelPassage { get; set; }

    /// <summary>The path of the solution with the best score.</summary>
    public string? LevelPassageScores { get; set; }

    public string? LevelHints { get; set; }
}
