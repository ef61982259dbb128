using System.Net;

namespace Tandor.Game.Net;

// While nobody is logged in, an upload sends nothing and calls back true. A row may carry the device's purse changes as they
// stood when it was sent: the server then takes the row and what it was paid or paid for together, or neither.
public static partial class UserDataHttpServices
{
    /// <param name="paysStars">
    /// The device paid a coin for each star that the run gained; the server pays those that are new to the account.
    /// </param>
    public static IEnumerator<Wait> SaveLevelMyData(
        string levelId, int score, float time, int steps, int scoreStars, int timeStars, int stepsStars, string? passage,
        Action<bool> callback, bool paysStars = false, PurseChangesDTO? changes = null)
    {
        var body = new JsonBody().Number("Score", score).Number("Time", time).Number("Steps", steps)
            .Stars(scoreStars, timeStars, stepsStars);
        if (!string.IsNullOrEmpty(passage))
            body.Text("Passage", passage);
        if (paysStars)
            body.Flag("PaysStars", true);

        return Upload("SaveMyData", body.Text("LevelId", levelId).Changes(changes), callback);
    }

    public static IEnumerator<Wait> SaveMyDataLevelStars(
        string levelId, int scoreStars, int timeStars, int stepsStars, Action<bool> callback)
    {
        var body = new JsonBody().Stars(scoreStars, timeStars, stepsStars).Text("LevelId", levelId);
        return Upload("SaveMyDataLevelStars", body, callback, takesMarker: false);
    }

    /// <summary>Sends only the values that are given.</summary>
    /// <param name="changes">What this device has changed, which the server counts in place of the balances.</param>
    /// <param name="isCorrection">
    /// An administrator's figures, field and replays replace the server's, which otherwise keeps everything bought elsewhere.
    /// </param>
    public static IEnumerator<Wait> SaveMyPurseData(
        int? myCoins, int? myCrystals, int? myEditorSize, string? myFigures, bool? isReplaysEnabled, Action<bool> callback,
        PurseChangesDTO? changes = null, bool isCorrection = false)
    {
        var body = new JsonBody();
        if (myCoins != null)
            body.Quoted("MyCoins", myCoins);
        if (myCrystals != null)
            body.Quoted("MyCrystals", myCrystals);
        if (!string.IsNullOrEmpty(myFigures))
            body.Text("MyFigures", myFigures);
        // The cells that this game adds go as its changes, so the size stands only for the field that it has at least, which
        // the bought field is; an older server takes it as the larger field.
        if (myEditorSize != null)
            body.Quoted("MyEditorSize", myEditorSize).Flag("FieldCounted", true);
        if (isReplaysEnabled is { } hasReplays)
            body.Flag("UserReplays", hasReplays);
        body.Changes(changes);
        if (isCorrection)
            body.Flag("Correction", true);

        return Upload("SaveMyPurseData", body, callback);
    }

    public static IEnumerator<Wait> SaveMyLanguage(int langId, Action<bool> callback) =>
        Upload("SaveMyLanguage", new JsonBody().Quoted("LanguageId", langId), callback);

    public static IEnumerator<Wait> SetUserTips(UserTips tips, Action<bool> callback, PurseChangesDTO? changes = null)
    {
        var body = new JsonBody()
            .Flag("LevelHints", tips.LevelHints)
            .Flag("LevelPassage", tips.LevelPassage)
            .Flag("LevelPassageScores", tips.LevelPassageScores)
            .Text("LevelId", tips.LevelId);
        return Upload("SaveMyTipsData", body.Changes(changes), callback);
    }

    /// <param name="reward">
    /// What the device paid of the pack's reward; the server pays it if the account had not been paid.
    /// </param>
    public static IEnumerator<Wait> SetPackPassed(
        string packId, bool rewardPaid, Action<bool> callback, PurseChangesDTO? changes = null,
        (int Coins, int Cells) reward = default)
    {
        var body = new JsonBody().Text("PackId", packId).Flag("RewardPaid", rewardPaid);
        if (reward != default)
            body.Quoted("RewardCoins", reward.Coins).Quoted("RewardCells", reward.Cells);
        return Upload("SaveMyPackData", body.Changes(changes), callback);
    }

    /// <summary>What this device has changed, which the server counts in place of the balances.</summary>
    private static JsonBody Changes(this JsonBody body, PurseChangesDTO? changes) => changes == null ? body : body
        .Text("PurseDevice", changes.Device).Quoted("PurseStep", changes.Step)
        .Quoted("CoinsChange", changes.Coins).Quoted("CrystalsChange", changes.Crystals).Quoted("FieldChange", changes.Field)
        .Goods(changes.Goods);

    private static JsonBody Goods(this JsonBody body, string? goods) => goods is { Length: > 0 } ? body.Text("PurseGoods", goods) : body;

    private static JsonBody Stars(this JsonBody body, int score, int time, int steps) =>
        body.Number("ScoreStars", score).Number("TimeStars", time).Number("StepsStars", steps);

    private static IEnumerator<Wait> Upload(string action, JsonBody body, Action<bool> callback, bool takesMarker = true)
    {
        if (!UserLoginManager.isLoggedIn)
        {
            callback(true);
            yield break;
        }

        string session = UserLoginManager.kelvanorToken;
        var request = ServerRequest.Put(Api.UserData + action, StandardHeaders.All, body.ToString());
        yield return request.Send();

        // After a log-out the local rows are someone else's, and the answer says nothing about them.
        var reply = request.Reply;
        bool isAccepted = !reply.Says("error") && reply.Says("Success") && session == UserLoginManager.kelvanorToken;
        if (isAccepted && takesMarker)
            UserDataManager.SetTimeSpanLastSync(MarkerOf(reply.Text));

        // A row that the server will never take counts as delivered, or every sync would send it again, and the server's copy,
        // which comes down only when nothing waits to go up, would never arrive.
        bool isRefusedForGood = reply.Status == (int)HttpStatusCode.UnprocessableEntity
            && session == UserLoginManager.kelvanorToken;
        callback(isAccepted || isRefusedForGood);
    }

    private static string MarkerOf(string reply) => reply[(reply.LastIndexOf('_') + 1)..].Replace("\"", "").Trim();
}
