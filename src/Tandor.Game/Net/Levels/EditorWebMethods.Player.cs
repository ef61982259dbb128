using System.Globalization;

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
