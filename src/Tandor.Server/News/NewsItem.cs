/*
 * Holds one News row: the list query fills it by column name and it goes out as JSON.
 */
namespace Tandor.Server;

internal sealed class NewsItem
{
    public int PlumoNewsId { get; set; }

    public string Title { get; set; } = "";

    public string TitleRU { get; set; } = "";

    public string Description { get; set; } = "";

    public string DescriptionRU { get; set; } = "";

    public string DateCreated { get; set; } = "";
}
