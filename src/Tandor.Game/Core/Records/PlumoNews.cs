/*
 * One news item, stored as a SQLite row under PlumoNewsId, with two variants of its texts and a
 * read flag.
 */
using SQLite;

namespace Tandor.Game.Core;

public sealed class PlumoNews
{
    [PrimaryKey]
    public int PlumoNewsId { get; set; }

    public string? Title { get; set; }

    public string? TitleRU { get; set; }

    public string? Description { get; set; }

    public string? DescriptionRU { get; set; }

    public DateTime DateCreated { get; set; }

    public bool IsRead { get; set; }
}
