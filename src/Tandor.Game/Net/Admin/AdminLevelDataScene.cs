/*
 * Fills the table from four sources: the device's level record, the player's stored results, the
 * run in memory and the server. LoadData shows the first three at once and leaves the server
 * column on a placeholder until FetchLevel has its reply. Each clear button goes through Clear,
 * which asks the server, then clears the device and calls LoadData again, so the table is
 * refreshed in place without reloading the scene.
 */
namespace Tandor.Game.Net;

/// <summary>Shows a level's targets, here and on the server, beside the player's results, and clears them.</summary>
public sealed class AdminLevelDataScene : AdminTool
{
    private readonly DataService db = new();
    private readonly UserDataService userDb = new();

    public required AdminLevelColumn Server { get; init; }

    public required AdminLevelColumn Local { get; init; }

    public required Label MyBestScores { get; init; }

    public required Label MyBestSteps { get; init; }

    public required Label MyBestTime { get; init; }

    public required Label MyStarsScores { get; init; }

    public required Label MyStarsSteps { get; init; }

    public required Label MyStarsTime { get; init; }

    public required Label CurrentLevelPassages { get; init; }

    public required Label CurrentLevelPassage_Data { get; init; }

    public required Bttn clearScores { get; init; }

    public required Bttn clearSteps { get; init; }

    public required Bttn clearTime { get; init; }

    /// <summary>A test play runs a copy, and the tool is about the level that is being edited.</summary>
    private static (string LevelId, int PackId) Subject => TestingLevelManager.instance != null
        ? (LevelsManager.instance.editLevelId ?? "", LevelsManager.instance.editPackId)
        : (LevelsManager.instance.levelId ?? "", LevelsManager.instance.packId);

    protected override void OnStart()
    {
        // The base wires the close button and sets the failure line, so it runs before LoadData
        // can light that line.
        base.OnStart();
        LoadData();
        clearScores.SetAction(() => Clear(scores: true));
        clearSteps.SetAction(() => Clear(steps: true));
        clearTime.SetAction(() => Clear(time: true));
    }

    /// <summary>
    /// Zero stands for no result, so it is written as "null" and not as a score of 0.
    /// </summary>
    private static string OrNull(float best) => best == 0 ? "null" : NumberText.Write(best);

    private void LoadData()
    {
        var (levelId, packId) = Subject;
        Server.ShowLoading();
        Local.Show(db.GetLocalLevel(levelId));
        ShowPlayer(userDb.GetUserLevelData(levelId));
        ShowRun(GameManager.instance);
        StartRoutine(FetchLevel(levelId, packId));
    }

    private void ShowPlayer(UserLevelData? result)
    {
        MyBestScores.Text = NumberText.Write(result?.ScoreInt ?? 0);
        MyBestSteps.Text = NumberText.Write(result?.StepsInt ?? 0);
        MyBestTime.Text = NumberText.Write(result?.TimeFloat ?? 0);
        MyStarsScores.Text = NumberText.Write(result?.ScoreStarsInt ?? 0);
        MyStarsSteps.Text = NumberText.Write(result?.StepsStarsInt ?? 0);
        MyStarsTime.Text = NumberText.Write(result?.TimeStarsInt ?? 0);
    }

    private void ShowRun(GameManager? run)
    {
        CurrentLevelPassages.Text = NumberText.Write(run?.progressPassagesList.Count ?? 0);
        // The best score is the highest, while the best steps and time are the lowest. Steps of 12
        // and 9 give 9; an empty list gives 0 through DefaultIfEmpty, and so does a missing run,
        // and OrNull turns that into "null".
        CurrentLevelPassage_Data.Text = LocalizationManager.Format(
            "adm_run_best",
            OrNull(run?.scoresList.DefaultIfEmpty().Max() ?? 0),
            OrNull(run?.stepsList.DefaultIfEmpty().Min() ?? 0),
            OrNull(run?.timesList.DefaultIfEmpty().Min() ?? 0));
    }

    private IEnumerator<Wait> FetchLevel(string levelId, int packId)
    {
        var request = ServerRequest.Get(Api.Levels + "GetLevel", StandardHeaders.Session)
            .Query("levelId", levelId)
            .Query("packId", packId);
        yield return request.Send();

        // A failed request and a reply that yields no record end alike: the failure line lights
        // and the server column keeps its "loading" text.
        if (!request.Reply.IsFailure && ReplyJson.ToRecord<PlumoLevel>(request.Reply.Text) is { } level)
            Server.Show(level);
        else
            Frame.Failure.SetActive(true);
    }

    /// <summary>The device's values are cleared whatever the server answers.</summary>
    private void Clear(bool scores = false, bool steps = false, bool time = false)
    {
        // Read once before the request, so the reply clears the same level that the server was
        // asked about.
        string levelId = Subject.LevelId;
        // EndRequest only ever lights this line, so one left from an earlier attempt has to be put
        // out here.
        Frame.Failure.SetActive(false);
        BeginRequest();
        StartRoutine(EditorWebMethods.DeleteScores(levelId, scores, steps, time, reply =>
        {
            UserDataManager.DeleteLevelScores(levelId, scores, steps, time);
            // The run's passages are touched only for scores or steps; clearing the time alone
            // leaves them in place.
            if (scores || steps)
            {
                GameManager.instance?.RemoveLevelPassage(scores, steps);
                GameManager.instance?.ClearProgressPassageList();
            }

            // Comes after the device's values are cleared, so that the table shows the new state.
            // It starts another fetch, which the overlay does not wait for.
            LoadData();
            EndRequest(hasFailed: reply != EditorWebMethods.LevelSaved);
        }));
    }
}
