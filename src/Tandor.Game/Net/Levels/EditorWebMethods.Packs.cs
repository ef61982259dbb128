/*
 * Reads and adds user packs, and asks whether the installed packs version is published.
 * GetUserPack passes the reply to ReadPack, which gives either a pack held to the limits of
 * ArrivingPack or null.
 */
using System.Globalization;

namespace Tandor.Game.Net;

public static partial class EditorWebMethods
{
    public static IEnumerator<Wait> GetUserPack(int id, Action<PlumoPack?> callback) =>
        ServerRequest.Ask(
            () => ServerRequest.Get(Api.Levels + "GetUserPack", TypeAndSession).Query("id", id), ReadPack, callback);

    /// <summary>On success calls back "Ok_" and the server's reply, which ends in the new pack's number.</summary>
    public static IEnumerator<Wait> AddUserPack(Action<string> callback) =>
        ServerRequest.Ask(
            () => Put("AddUserPack", new JsonBody().Text("Need", "pack")),
            reply => reply.Says("id_") && !reply.Says("error") ? "Ok_" + reply.Text : "Error to create pack",
            callback);

    /// <summary>Calls back true when the installed packs version is the published one, and so must not be edited.</summary>
    public static IEnumerator<Wait> GetCurrentPacksStatus(Action<bool> callback)
    {
        // Read once, so that the query and the log line name the same version.
        decimal version = LevelsManager.instance.CurrentPacksVersion();
        var request = ServerRequest.Get(Api.Levels + "CurrentPacksVersion", StandardHeaders.All).Query("ver", version);
        yield return request.Send();

        // A failed request counts as not published. The answer may hold TRUE in any letter case
        // and among other text.
        bool isPublished = !request.Reply.IsFailure && request.Reply.Text.Contains("TRUE", StringComparison.OrdinalIgnoreCase);
        Log.Debug($"Packs version {version} is published: {isPublished}");
        callback(isPublished);
    }

    /// <summary>
    /// Gives null for a reply that yields no JSON object, for pack number 0 and for a pack that
    /// ArrivingPack refuses. IsMyPack is set here, whatever the reply says.
    /// </summary>
    private static PlumoPack? ReadPack(ServerReply reply)
    {
        if (ReplyJson.ToObject(reply.Text) is not { } json || json.Integer("PlumoPackId") == 0)
            return null;

        var pack = new PlumoPack
        {
            PlumoPackId = json.Integer("PlumoPackId"),
            PackId = json.Text("PackId"),
            Name = json.Text("Name"),
            Reward = json.Text("Reward"),
            IsPublished = json.Flag("IsPublished"),
            InProgress = json.Flag("InProgress"),
            Difficulty = json.Number("Difficulty"),
            StoryType = json.Integer("StoryType"),
            IsMyPack = true,
        };
        // A date that cannot be parsed does not cost the pack: DateCreated just keeps its initial
        // value.
        if (DateTime.TryParse(json.Text("DateCreated"), CultureInfo.InvariantCulture, out var created))
            pack.DateCreated = created;

        // Bound also changes the pack, cleaning its name and dropping a reward of over 1,000
        // characters. A PackId of 200 characters passes; one of 201 makes the result null.
        return ArrivingPack.Bound(pack) ? pack : null;
    }
}
