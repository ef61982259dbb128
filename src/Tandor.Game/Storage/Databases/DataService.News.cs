namespace Tandor.Game.Storage;

public sealed partial class DataService
{
    /// <summary>Newest first.</summary>
    public List<PlumoNews> GetNews() => [.. database.All<PlumoNews>().OrderByDescending(item => item.DateCreated)];

    public int GetUnreadNewsCount() => database.All<PlumoNews>().Count(item => !item.IsRead);

    /// <summary>The id of the n-th newest item once more than n are stored, and 0 until then.</summary>
    public int GetLastNewsIdLast(int n)
    {
        var ids = database.All<PlumoNews>().Select(item => item.PlumoNewsId).OrderDescending().ToList();
        return ids.Count > n ? ids.ElementAtOrDefault(n - 1) : 0;
    }

    public int? GetLastNewsId() => database.All<PlumoNews>().Max(item => (int?)item.PlumoNewsId);

    public void UpdateNewsItem(IEnumerable<PlumoNews> news) => database.Write(db => db.UpdateAll(news));

    /// <summary>Makes the stored news above the floor match the server's. Rows at or below the floor are never touched.</summary>
    public void UpdateNews(int floorId, IEnumerable<PlumoNews> serverNews) => database.Write(db =>
    {
        var unmatched = database.All<PlumoNews>().ToDictionary(item => item.PlumoNewsId);
        foreach (var item in serverNews.DistinctBy(item => item.PlumoNewsId))
        {
            if (!unmatched.Remove(item.PlumoNewsId, out var stored))
                db.Insert(item);
            else if (item.PlumoNewsId > floorId && WholeSeconds(item.DateCreated) != WholeSeconds(stored.DateCreated))
                db.Update(item);
        }

        foreach (int withdrawn in unmatched.Keys.Where(id => id > floorId))
            db.Delete<PlumoNews>(withdrawn);
    });

    /// <summary>The table keeps no fractions of a second, and an item that only seemed changed would turn unread again.</summary>
    private static long WholeSeconds(DateTime date) => date.Ticks / TimeSpan.TicksPerSecond;
}
