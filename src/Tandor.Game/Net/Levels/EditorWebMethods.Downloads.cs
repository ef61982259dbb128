using System.Net;
using Newtonsoft.Json;

namespace Tandor.Game.Net;

public static partial class EditorWebMethods
{
    /// <summary>Fetches a whole level and stores it in place of the local copy.</summary>
    public static IEnumerator<Wait> GetLevelFromServer(string levelId, int packId, Action<bool> callback) =>
        FetchLevel(levelId, packId, outcome => callback(outcome == LevelFetch.Stored));

    /// <summary>
    /// The same, for a caller that has to tell an unknown level from a server that is out of reach. The session lets an
    /// administrator or the author have a level that is not published.
    /// </summary>
    /// <param name="packId">The pack that the level is stored in, whatever the reply says. A level of another pack stays.</param>
    public static IEnumerator<Wait> FetchLevel(string levelId, int packId, Action<LevelFetch> callback)
    {
        var request = ServerRequest.Get(Api.Levels + "GetLevel", StandardHeaders.All)
            .Query("levelId", levelId)
            .Query("packId", packId);
        yield return request.Send();

        // A level takes megabytes, and reading them here would stop the screen.
        var reading = Run.Current.StartWorker(
            () => ReadLevels(request.Reply, text => ModelHelpers.GetLevelFromJson(text) is { } one ? [one] : null)?[0]);
        yield return Wait.For(reading);
        var level = reading.Result;
        level?.PlumoPackId = packId;
        bool isStored = level != null && IsOfNoOtherPack(level.LevelId, packId)
            && DiskTrouble.Survive(() => LevelsManager.instance.SaveUserLevelIfNotExist(level, false));
        bool isRefused = (HttpStatusCode)request.Reply.Status is HttpStatusCode.NotFound or HttpStatusCode.BadRequest;
        callback(isStored ? LevelFetch.Stored : isRefused ? LevelFetch.Missing : LevelFetch.Failed);
    }

    /// <summary>
    /// Fetches a slice of a community list; null on any failure. A reply of more levels than were asked for is cut to the
    /// slice, since each level is stored and has its picture fetched. It is read on a worker, as a long one takes seconds.
    /// </summary>
    /// <param name="type">A <see cref="UserLevelsType"/>.</param>
    public static IEnumerator<Wait> GetLevelsFromServer(int type, int from, int count, Action<List<PlumoLevel>?> callback) =>
        GetLevelsPage(type, from, count, (levels, _) => callback(levels));

    /// <inheritdoc cref="GetLevelsFromServer"/>
    /// <param name="callback">Also told whether the server answered, but with a reply that holds no list.</param>
    public static IEnumerator<Wait> GetLevelsPage(int type, int from, int count, Action<List<PlumoLevel>?, bool> callback)
    {
        var request = ServerRequest.Get(Api.Levels + "GetUsersLevels", StandardHeaders.Json)
            .Query("type", type)
            .Query("from", from)
            .Query("count", count)
            .Query("ver", AppSettings.FiguresVersion);
        yield return request.Send();

        var reading = Run.Current.StartWorker(() => ReadLevels(request.Reply, ModelHelpers.GetLevelsFromJson)?.Take(count).ToList());
        yield return Wait.For(reading);
        var levels = reading.Result;
        levels?.ForEach(level => level.PlumoPackId = PlumoPack.UserLevelsId);
        callback(levels, levels == null && !request.Reply.IsFailure);
    }

    /// <summary>
    /// Only a picture such as the game makes: anything else could take gigabytes once decoded. The session lets an
    /// administrator or the author have the picture of a level that is not published.
    /// </summary>
    public static IEnumerator<Wait> GetImageFromServer(string name, bool admin, Action<byte[]?> callback) =>
        ServerRequest.Ask(
            () => ServerRequest.Get(Api.Levels + "GetLevelImage", StandardHeaders.Session).Query("name", name).Query("admin", admin),
            reply => !reply.IsFailure && LevelImage.IsOfOwnMake(reply.Bytes) ? reply.Bytes : null,
            callback);

    /// <summary>Compressed bytes can spell "error" by chance, so what begins as the file should is not searched.</summary>
    private static bool IsFile(ServerReply reply, ReadOnlySpan<byte> signature) =>
        !reply.IsFailure && reply.Bytes.Length > 0 && (reply.Bytes.AsSpan().StartsWith(signature) || !reply.Says("error"));

    /// <summary>Enough of a reply to tell what it is; a whole one can take megabytes.</summary>
    private const int LoggedLetters = 200;

    private static List<PlumoLevel>? ReadLevels(ServerReply reply, Func<string, List<PlumoLevel>?> read)
    {
        if (reply.IsFailure)
            return null;

        try
        {
            if (JsonHelpers.IsValidJson(reply.Text) && read(reply.Text) is { } levels && levels.TrueForAll(IsReadable))
            {
                levels.ForEach(ArrivingLevel.Bound);
                return levels;
            }
        }
        catch (JsonException exception)
        {
            Log.Debug(exception.Message);
        }

        Log.Debug(
            $"The reply holds no level: {reply.Text.Length} characters, beginning {ShownText.Name(reply.Text, LoggedLetters)}");
        return null;
    }

    /// <summary>
    /// Whether storing the level would replace none of another pack, such as a story level of the same id. A draft of the
    /// player's, in no pack yet, is the level that the server holds under its id.
    /// </summary>
    internal static bool IsOfNoOtherPack(string levelId, int packId) =>
        LevelsManager.instance.GetLocalLevel(levelId) is not { } stored
        || stored.PlumoPackId == packId || stored.PlumoPackId == PlumoPack.NoPackId;

    // Reading the figures throws when they are malformed, which must happen here and not once the level is stored.
    private static bool IsReadable(PlumoLevel level) => ArrivingLevel.HasServersId(level) && level.Figures != null;
}
