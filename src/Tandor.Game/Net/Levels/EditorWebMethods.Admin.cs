/*
 * Sends an administrator's changes to levels: whole levels, publishing, dialogues and best scores.
 * The methods turn the server's reply into a text through LevelOutcome, and all but DeleteScores
 * send a JSON body through Put. UploadToServerAdmin sends its request itself instead of through
 * ServerRequest.Ask, because it needs the reply and the body again afterwards: an upload that did
 * not succeed is written to the data folder by KeepFailedUpload.
 */
using System.Globalization;

namespace Tandor.Game.Net;

public static partial class EditorWebMethods
{
    /// <summary>
    /// The callback gets LevelSaved or the text of a refusal. The level id and name sent are the
    /// arguments, not those that the level holds.
    /// </summary>
    public static IEnumerator<Wait> UploadToServerAdmin(
        PlumoLevel level, string levelId, string levelName, int packId, bool isEdit, Action<string> callback)
    {
        // A level is saved from its test play, when the editor is gone; the record holds the goals that were switched on there.
        var body = LevelBodies.ForAdmin(level, levelId, levelName, packId);
        // The body is the same for both actions; only the action tells the server whether to
        // change a level or add one.
        var request = Put(isEdit ? "UpdateLevel" : "SaveLevel", body);
        yield return request.Send();

        string outcome = LevelOutcome(request.Reply, levelId, LevelSaved);
        // The caller hears the outcome before the disk is touched, so trouble in keeping the
        // upload cannot hold it back.
        callback(outcome);
        if (outcome != LevelSaved)
            KeepFailedUpload(request.Reply, body);
    }

    /// <summary>
    /// The level id travels twice, in the body and in the query.
    /// </summary>
    public static IEnumerator<Wait> SetLevelPublishedAdmin(string levelId, int packId, bool isPublished, Action<string> callback)
    {
        var body = new JsonBody().Text("LevelId", levelId).Quoted("PackId", packId).Flag("IsPublished", isPublished);
        return ServerRequest.Ask(
            () => Put("SetLevelPublished", body).Query("levelId", levelId),
            reply => LevelOutcome(reply, levelId, LevelSaved),
            callback);
    }

    /// <summary>
    /// Null and empty dialogues both go as an explicit null. Success is reported as "Ok" here, not
    /// as LevelSaved.
    /// </summary>
    public static IEnumerator<Wait> UpdateDialoguesToServer(string levelId, string? dialogues, Action<string> callback)
    {
        var body = new JsonBody().Text("LevelId", levelId);
        if (string.IsNullOrEmpty(dialogues))
            body.Null("Dialogues");
        else
            body.Verbatim("Dialogues", dialogues);

        return ServerRequest.Ask(() => Put("UpdateLevelDialogues", body), reply => LevelOutcome(reply, levelId, "Ok"), callback);
    }

    /// <summary>
    /// Success comes back as "Success". The test for an existing level is off, so a reply of
    /// "levelExists" alone ends as UploadError.
    /// </summary>
    public static IEnumerator<Wait> UpdateScores(
        string levelId, int? bestScore, int? bestSteps, float? bestTime, string? passageScores, string? passageSteps,
        Action<string> callback)
    {
        var body = new JsonBody()
            .Text("LevelId", levelId)
            .BestResults(bestScore, bestSteps, bestTime)
            .Text("LevelPassageScores", passageScores)
            .Text("LevelPassageSteps", passageSteps);
        return ServerRequest.Ask(
            () => Put("UpdateBestScores", body), reply => LevelOutcome(reply, levelId, "Success", testsExists: false), callback);
    }

    public static IEnumerator<Wait> DeleteScores(
        string levelId, bool deleteScores, bool deleteSteps, bool deleteTime, Action<string> callback) =>
        ServerRequest.Ask(
            () => ServerRequest.Get(Api.Levels + "DeleteBestScores", StandardHeaders.Accept | StandardHeaders.Session)
                .Query("levelId", levelId)
                .Query("deleteBestScore", deleteScores)
                .Query("deleteBestSteps", deleteSteps)
                .Query("deleteBestTime", deleteTime),
            reply => LevelOutcome(reply, levelId, LevelSaved, testsExists: false),
            callback);

    /// <summary>Keeps the day's last refused level, so that the work on it is not lost.</summary>
    private static void KeepFailedUpload(ServerReply reply, JsonBody body)
    {
        // The invariant culture keeps the digits and calendar of the file name the same on every
        // device.
        string day = DateTime.Now.ToString("yy_MM_dd", CultureInfo.InvariantCulture);
        string path = Path.Combine(Platform.DataFolder, $"error{day}.txt");
        try
        {
            // Writes the reply's text, or "True" when the network failed, and then the body. A
            // later failure on the same day overwrites the file.
            File.WriteAllLines(path, [reply.IsNetworkError ? bool.TrueString : reply.Text, body.ToString()]);
            Log.Debug("error saved to " + path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The failed upload could not be kept.", exception);
        }
    }
}
