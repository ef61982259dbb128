using Newtonsoft.Json;
using SQLite;

namespace Tandor.Game.Core;

/// <summary>A level as it is stored and sent.</summary>
public sealed class PlumoLevel
{
    /// <summary>The level that the editor writes for a test play.</summary>
    public const string TestLevelId = "editor_test_level";

    [PrimaryKey]
    public string LevelId { get; set; } = "";

    public string? Name { get; set; }

    public string? FiguresJSON { get; set; }

    public int SortNum { get; set; }

    /// <summary>The sum of the level's <see cref="Core.LevelGoals"/>.</summary>
    public int LevelGoals { get; set; }

    public int PlumoPackId { get; set; }

    public int? BestScore { get; set; }

    public float? BestTime { get; set; }

    public int? BestSteps { get; set; }

    public bool IsLevelHasStars { get; set; }

    public bool IsPublished { get; set; }

    /// <summary>The run that set <see cref="BestSteps"/>.</summary>
    public string? LevelPassage { get; set; }

    /// <summary>The run that set <see cref="BestScore"/>.</summary>
    public string? LevelPassageScores { get; set; }

    public string? LevelHints { get; set; }

    public string? LevelDialogues { get; set; }

    public string? Author { get; set; }

    /// <summary>The thumbnail, once a screen has loaded it.</summary>
    [Ignore, JsonIgnore]
    public Sprite? Sprite { get; set; }

    /// <summary>Parsed anew on every read, so a change to the figures never reaches <see cref="FiguresJSON"/>.</summary>
    [Ignore, JsonIgnore]
    public List<PlumoFigure> Figures => string.IsNullOrEmpty(FiguresJSON) ? [] : ModelHelpers.FiguresFromJson(FiguresJSON);

    /// <summary>Parsed anew on every read; null for a level without dialogues.</summary>
    [Ignore, JsonIgnore]
    public List<Dialogue>? Dialogues =>
        string.IsNullOrEmpty(LevelDialogues) ? null : ModelHelpers.DialoguesFromJson(LevelDialogues);
}
