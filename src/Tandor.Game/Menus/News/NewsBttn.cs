namespace Tandor.Game.Menus;

/// <summary>Puts the unread badge on its button, and fetches the news once in a run.</summary>
public sealed class NewsBttn : Component
{
    /// <summary>So many of the newest stored items are asked for again, in case they were corrected or withdrawn.</summary>
    private const int Rechecked = 5;

    /// <summary>
    /// Of the items kept, the newest, and of the words of each. An item is a few paragraphs, and the news screen lays out all
    /// that it keeps at once: a million letters held it for most of a second.
    /// </summary>
    private const int MostItems = 50;

    private const int LongestText = 2_000;

    private static readonly PerRun<bool> NewsLoaded = new();

    public required Sprite spriteNewNews;

    private readonly DataService db = new();

    public IEnumerator<Wait> UpdateIcon()
    {
        yield return Wait.EndOfFrame;
        Owner.Require<Bttn>().ChangeIcon(spriteNewNews);
    }

    /// <summary>Calls back the number of unread items. A failed request is not repeated.</summary>
    public IEnumerator<Wait> LoadNews(Action<int> callback)
    {
        int referenceId = db.GetLastNewsIdLast(Rechecked);
        var request = ServerRequest.Get(Api.News + "GetNews", StandardHeaders.Json).Query("id", referenceId);
        yield return request.Send();

        var sent = request.Reply.IsFailure ? null : ReplyJson.ToRecord<List<PlumoNews?>>(request.Reply.Text);
        var newest = sent?.OfType<PlumoNews>().OrderByDescending(item => item.PlumoNewsId).Take(MostItems);
        if (newest?.Select(Cleaned).ToList() is [_, ..] news)
            DiskTrouble.Survive(() => db.UpdateNews(referenceId, news));
        NewsLoaded.Value = true;
        callback(db.GetUnreadNewsCount());
    }

    protected override void OnStart()
    {
        ShowBadge(db.GetUnreadNewsCount());
        if (!NewsLoaded.Value)
            StartRoutine(LoadNews(ShowBadge));
    }

    private static PlumoNews Cleaned(PlumoNews item)
    {
        (item.Title, item.TitleRU) = (Title(item.Title), Title(item.TitleRU));
        (item.Description, item.DescriptionRU) = (Text(item.Description), Text(item.DescriptionRU));
        return item;

        static string? Title(string? text) => ShownText.Name(text, ArrivingLevel.LongestName);
        static string? Text(string? text) => ShownText.Lines(text, LongestText);
    }

    private void ShowBadge(int unread)
    {
        if (unread > 0)
            StartRoutine(UpdateIcon());
    }
}
