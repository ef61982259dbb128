/*
 * Carries one level from the upload reader into the table and from there into JSON replies, with
 * property names that double as column names when rows are read and as parameter names in
 * LevelTable.TryAdd, so a rename must reach both.
 */
using System.Text.Json.Serialization;

namespace Tandor.Server;

/// <summary>A level under the member names of the game's own record.</summary>
internal sealed record Level
{
    /// <summary>
    /// LevelTable.IsListed spells this number out in its SQL, so the two must change together.
    /// </summary>
    public const int CommunityPack = 32;

    public string LevelId { get; init; } = "";

    public string? Name { get; init; }

    [JsonConverter(typeof(LongText))]
    public string? FiguresJSON { get; init; }

    public int SortNum { get; init; }

    public int LevelGoals { get; init; }

    public int PlumoPackId { get; init; }

    public int? BestScore { get; init; }

    public float? BestTime { get; init; }

    public int? BestSteps { get; init; }

    public bool IsLevelHasStars { get; init; }

    public bool IsPublished { get; init; }

    [JsonConverter(typeof(LongText))]
    public string? LevelPassage { get; init; }

    [JsonConverter(typeof(LongText))]
    public string? LevelPassageScores { get; init; }

    [JsonConverter(typeof(LongText))]
    public string? LevelHints { get; init; }

    [JsonConverter(typeof(LongText))]
    public string? LevelDialogues { get; init; }

    public string? Author { get; init; }
}
