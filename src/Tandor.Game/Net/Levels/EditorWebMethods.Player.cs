using System.Globalization;
using System.Net;

namespace Tandor.Game.Net;

public static partial class EditorWebMethods
{
    /// <summary>Calls back the server's reply as it is, or the description of what went wrong.</summary>
    public static IEnumerator<Wait> UploadImageToServer(byte[] bytes, string imageName, bool admin, Action<string> callback)
    {
        var file = new ByteArrayContent(bytes) { Headers = { ContentType = new("application/octet-stream") } };
        using var form = new MultipartFormDataContent { { file, imageName, imageName + ".dat" } };
        var request = ServerRequest.Post(Api.Levels + "SaveLevelImage", StandardHeaders.Session, form)
            .Query("imageName", imageName)
            .Query("admin", admin);

        yield return request.Send();
        callback(request.Reply.Error ?? request.Reply.Text);
    }

    public static IEnumerator<Wait> UploadLevelToServerUser(PlumoLevel level, string levelId, Action<string> callback) =>
        ServerRequest.Ask(
            () => Put("SaveUserLevel", LevelBodies.ForPlayer(level, levelId)),
            reply => reply.Says("levelExists") ? ExistsMessage(levelId)
                : reply.IsFailure || reply.Says("error") ? UploadError
                : "Ok",
            callback);

    public static IEnumerator<Wait> EnableStarsLevelServerUser(PlumoLevel level, Action<string> callback) =>
        EnableStarsLevelServerUser(level.LevelId, callback);

    public static IEnumerator<Wait> EnableStarsLevelServerUser(string levelId, Action<string> callback) =>
        ServerRequest.Ask(
            () => ServerRequest.Get(Api.UserData + "EnableStarsLevel", StandardHeaders.Session).Query("id", levelId),
            reply => reply.Error ?? (reply.Text == "" ? "error" : reply.Text),
            callback);

    /// <summary>
    /// Calls back whether the level awards stars now, and whether this purchase paid for them or the account had in another;
    /// a refusal; or no answer, when none came or the server could not say, as when it was busy, failed or no longer knew the
    /// session, so that the question still stands.
    /// </summary>
    /// <param name="purchase">Names the purchase, so that it is paid once however often it is asked for; null for stars that
    /// were bought before purchases had names.</param>
    public static IEnumerator<Wait> EnableLevelStars(string levelId, string? purchase, Action<StarsAnswer> callback) =>
        ServerRequest.Ask(
            () =>
            {
                var request = ServerRequest.Get(Api.UserData + "EnableStarsLevel", StandardHeaders.Session).Query("id", levelId);
                return purchase == null ? request : request.Query("buy", purchase);
            },
            reply => reply switch
            {
                { IsFailure: false, Text: "Success" } => StarsAnswer.Enabled,
                { IsFailure: false, Text: "Held" } when purchase != null => StarsAnswer.Held,
                _ when IsRefusal(reply) => StarsAnswer.Refused,
                _ => StarsAnswer.None,
            },
            callback);

    private static bool IsRefusal(ServerReply reply) => reply.Status switch
    {
        (int)HttpStatusCode.Unauthorized or (int)HttpStatusCode.RequestTimeout or (int)HttpStatusCode.TooManyRequests => false,
        >= 200 and < 500 => true,
        _ => false,
    };

    public static IEnumerator<Wait> GetMyLevelsCount(Action<int> callback) =>
        ServerRequest.Ask(
            () => ServerRequest.Get(Api.UserData + "GetMyLevelsCount", StandardHeaders.Session),
            reply => !reply.IsFailure && int.TryParse(reply.Text, CultureInfo.InvariantCulture, out int count) ? count : 0,
            callback);

    public static IEnumerator<Wait> DeleteServerLevelData(string levelId, Action<bool> callback) =>
        AskSuccess(() => ServerRequest.Get(Api.UserData + "DeleteLevelUserData", TypeAndSession).Query("id", levelId), callback);

    public static IEnumerator<Wait> DeleteServerPackData(string packId, bool deleteOnlyWinnings, Action<bool> callback) =>
        AskSuccess(
            () => ServerRequest.Get(Api.UserData + "DeletePackUserData", TypeAndSession)
                .Query("id", packId)
                .Query("deleteOnlyWinnings", deleteOnlyWinnings),
            callback);
}
