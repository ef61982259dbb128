namespace Tandor.Game.Net;

/// <summary>An administrators' tool: a scene on top of a screen that sets the server's data beside the device's.</summary>
public abstract class AdminTool : Component
{
    private static readonly PerRun<bool> FailedBeforeReload = new();

    public required AdminToolFrame Frame { get; init; }

    /// <summary>Builds the tool afresh from the player database and the server.</summary>
    /// <param name="hasFailed">The fresh tool says that the server did not take the last change.</param>
    public void ReloadScene(bool hasFailed = false)
    {
        FailedBeforeReload.Value = hasFailed;
        UserDataManager.Init(force: true);
        ScenesOnTop.Reload(Frame.SceneName);
    }

    protected override void OnStart()
    {
        Frame.CloseBttn.SetAction(() => ScenesOnTop.Close(Frame.SceneName));
        Frame.Failure.SetActive(FailedBeforeReload.Value);
        FailedBeforeReload.Value = false;
    }

    protected void BeginRequest() => Frame.Overlay.SetActive(true);

    protected void EndRequest(bool hasFailed = false)
    {
        Frame.Overlay.SetActive(false);
        if (!hasFailed)
            return;

        Log.Debug("Error");
        Frame.Failure.SetActive(true);
    }

    /// <summary>Fetches the server's copy of the player's data behind the loading overlay.</summary>
    protected void FetchMyData(Action<UserDataDTO> show)
    {
        BeginRequest();
        StartRoutine(UserDataHttpServices.GetMyData(data =>
        {
            EndRequest(hasFailed: data == null);
            if (data != null)
                show(data);
        }));
    }
}
