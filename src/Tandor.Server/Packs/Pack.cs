/*
 * Holds one pack on its way between the pack tables and JSON; queries fill the plain members by
 * column name.
 */
namespace Tandor.Server;

/// <summary>A pack under the member names of the game's own record.</summary>
internal sealed class Pack
{
    public int PlumoPackId { get; set; }

    public string? PackId { get; set; }

    public string? Name { get; set; }

    public string? Reward { get; set; }

    public int SortNum { get; set; }

    /// <summary>
    /// DraftPacks has no column for this; DraftArchive sets it before serialising.
    /// </summary>
    public decimal? PackVersion { get; set; }

    public bool IsPublished { get; set; }

    public bool InProgress { get; set; }

    public float Difficulty { get; set; }

    public int StoryType { get; set; }

    /// <summary>
    /// A row without a date still gets a well-formed timestamp.
    /// </summary>
    public string DateCreated { get; set; } = Timestamp.Of(DateTimeOffset.UnixEpoch);

    public List<Level> Levels { get; set; } = [];
}
