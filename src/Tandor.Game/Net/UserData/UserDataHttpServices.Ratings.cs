using Newtonsoft.Json;

namespace Tandor.Game.Net;

public static partial class UserDataHttpServices
{
    /// <summary>Tells the server that the level was opened. The device stands for a player who is not logged in.</summary>
    public static IEnumerator<Wait> ViewLevel(string levelId)
    {
        var request = Get("ViewLevel").Query("id", levelId).Header("Kelvanor-SN", Platform.Device.Id);
        yield return request.Send();
        Heard(request.Reply);
    }

    public static IEnumerator<Wait> GetRatesLevel(string levelId, Action<LevelVotingsDTO?> callback)
    {
        var request = Get("GetVotingsLevel").Query("id", levelId);
        yield return request.Send();
        Heard(request.Reply);
        callback(ReplyJson.ToRecord<LevelVotingsDTO>(request.Reply.Text));
    }

    public static IEnumerator<Wait> RateLevel(string levelId, bool up, int? emoji, Action<LevelVotingsDTO?> callback)
    {
        var vote = new PlumoLevelVotings { LevelId = levelId, Rating = up ? 1 : 0, Emoji = emoji };
        var request = ServerRequest.Put(Api.UserData + "RateLevel", StandardHeaders.All, JsonConvert.SerializeObject(vote));
        yield return request.Send();
        Heard(request.Reply);
        callback(ReplyJson.ToRecord<LevelVotingsDTO>(request.Reply.Text));
    }

    /// <summary>A server that answers again takes what could not be sent while it was away.</summary>
    private static void Heard(ServerReply reply)
    {
        if (!reply.IsNetworkError)
            UserDataManager.ServerAnswered();
    }
}
