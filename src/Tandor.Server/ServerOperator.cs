namespace Tandor.Server;

/// <summary>What whoever runs a server can do to its data, whether or not it is serving at the time.</summary>
public sealed class ServerOperator(ServerOptions options) : IDisposable
{
    private readonly Database database = FirstStart.OpenDatabase(options);

    /// <summary>False unless the address is a confirmed account's, as every one registered without mail is.</summary>
    public bool GrantAdmin(string email) => database.Write(db => AccountTable.GrantAdmin(db, email));

    /// <summary>Publishes the draft, opens the next one and returns the published version; null without any packs.</summary>
    public decimal? PublishPacks() => database.Write(db => PackVersions.PublishDraft(db, options.PacksPassword));

    public void AddNews(string title, string titleRu, string description, string descriptionRu)
    {
        var item = new NewsItem { Title = title, TitleRU = titleRu, Description = description, DescriptionRU = descriptionRu };
        database.Write(db => NewsEndpoints.Add(db, item, options.Clock));
    }

    public void Dispose() => database.Dispose();
}
