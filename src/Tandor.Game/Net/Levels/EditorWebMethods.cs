/*
 * Holds what the level requests share: Put builds a request from a JSON body, while AskSuccess and
 * LevelOutcome reduce a reply to a bool or a text.
 */
namespace Tandor.Game.Net;

/// <summary>The requests about levels, their pictures and packs. Each calls back once, whatever happens.</summary>
public static partial class EditorWebMethods
{
    public const string UploadError = "Error to upload level";
    /// <summary>
    /// Also a signal: UploadToServerAdmin compares its outcome with this text to decide whether the
    /// upload must be kept.
    /// </summary>
    public const string LevelSaved = "Level successfully saved!";

    private const StandardHeaders TypeAndSession = StandardHeaders.ContentType | StandardHeaders.Session;

    public static IEnumerator<Wait> ResendConfirm(Action<bool> callback) =>
        AskSuccess(() => ServerRequest.Get(Api.Auth + "ResendConfirm", TypeAndSession), callback);

    private static IEnumerator<Wait> AskSuccess(Func<ServerRequest> build, Action<bool> callback) =>
        ServerRequest.Ask(build, reply => reply.Says("Success"), callback);

    private static ServerRequest Put(string action, JsonBody body) =>
        ServerRequest.Put(Api.Levels + action, StandardHeaders.All, body.ToString());

    /// <summary>
    /// The first match wins, so "Success" outranks a refusal in the same reply, and a reply that
    /// matches nothing gives UploadError.
    /// </summary>
    private static string LevelOutcome(ServerReply reply, string levelId, string success, bool testsExists = true) =>
        reply.Says("Success") ? success
        : testsExists && reply.Says("levelExists") ? ExistsMessage(levelId)
        : reply.Says("levelNotExists") ? $"Level with name \"{levelId}\" does not exists!"
        : UploadError;

    private static string ExistsMessage(string levelId) => $"Level with name \"{levelId}\" already exists!";
}
