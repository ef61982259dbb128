namespace Tandor.Game.Storage;

public sealed partial class LevelsManager
{
    /// <summary>
    /// Calls back the version of the packaged packs when they are newer than the installed ones; else null. For anyone but an
    /// administrator, whose own edits and downloads stay, also when the installed packs are not the shipped ones: a version
    /// that no release of this game shipped, a shipped pack or level changed, moved, added or gone, or a level's picture
    /// replaced. Only a server's archive does that, and whatever it claimed, the story comes back, and a later release
    /// installs over it.
    /// </summary>
    public IEnumerator<Wait> CheckPacksLocalVersion(Action<decimal?> callback)
    {
        decimal version = ShippedPacks.Version;
        Log.Debug("Check version - " + NumberText.Write(version));

        // Comparing the shipped packs unpacks the packaged archive and reads their rows, which takes a moment.
        bool isPlayer = !AppSettings.IsAdmin;
        var isShipped = Run.Current.StartWorker(() => !isPlayer || version == 0
            || (db.LocalPacksVersion() <= version && db.HoldsAsGiven(ShippedPacks.All)
                && ShippedPacks.StrayPictures(IOHelpers.LevelImagesFolder).Count == 0));
        yield return Wait.For(isShipped);
        callback(IfNewer(version) ?? (isShipped.Result ? null : version));
        yield return Wait.Frame;
    }

    /// <summary>
    /// Installs the packaged archive, and calls back "ok" or "error". Its pictures are written only over those that an archive
    /// put in the place of a shipped level's own.
    /// </summary>
    public IEnumerator<Wait> UpdateLevelsFromLocal(decimal version, Action<string> callback)
    {
        callback(Outcome(new PacksArchive(db, version).InstallPackaged()));
        yield break;
    }

    /// <summary>Calls back the server's list of archive versions as it came, or null.</summary>
    public IEnumerator<Wait> GetPackListFromServer(Action<string?> callback)
    {
        var request = ServerRequest.Get(Api.Levels + "GetAllPacksList", StandardHeaders.Json);
        yield return request.Send();
        callback(request.Reply.IsFailure ? null : request.Reply.Text);
    }

    /// <summary>Calls back the server's packs version when it is newer than the installed one, else null.</summary>
    public IEnumerator<Wait> CheckPacksVersion(Action<decimal?> callback)
    {
        var request = ServerRequest.Get(Api.Levels + "GetPackVer", StandardHeaders.None)
            .Query("figures", AppSettings.FiguresVersion).Query("isAdmin", false);
        yield return request.Send();
        callback(request.Reply.IsFailure ? null : IfNewer(NumberText.ReadDecimal(request.Reply.Text)));
    }

    /// <summary>Downloads and installs an archive with its pictures. Calls back progress texts, then "ok" or "error".</summary>
    public IEnumerator<Wait> GetLevelsFromServer(decimal version, bool isAdmin, Action<string> callback)
    {
        // The server hands out unpublished levels only to an administrator's session.
        var headers = isAdmin ? StandardHeaders.Session : StandardHeaders.None;
        var request = ServerRequest.Get(Api.Levels + "GetGameLevels", headers).Query("version", version)
            .Header("accept-charset", "utf-8").Header("content-type", "application/zip;charset=utf-8");
        if (isAdmin)
            request.Query("isAdmin", "true");

        yield return request.Send(share => callback($"DOWNLOADING {Math.Round(share * 100)}%"));
        callback("DOWNLOADING 100%");
        if (request.Reply.IsFailure)
        {
            callback(Outcome(false));
            yield break;
        }

        yield return Wait.Frame;
        if (ZipHelpers.IsZip(request.Reply.Bytes))
            yield return Wait.For(Install(new PacksArchive(db, version), request.Reply.Bytes, callback));
        else
            callback(Outcome(false));
    }

    /// <summary>Warns an administrator who is about to edit a packs version that players already have.</summary>
    public void GetCurrentPacksStatus() => StartRoutine(EditorWebMethods.GetCurrentPacksStatus(isPublished =>
    {
        AppSettings.IsCurrentPackPublished = isPublished;
        if (isPublished)
            ShowMessagePopup("Alert! Current packs version is published. Please download unpublished version to edit", _ => { });
    }));

    private static IEnumerator<Wait> Install(PacksArchive archive, byte[] bytes, Action<string> callback)
    {
        callback("UPDATING LOCAL RESOURCES 0%");
        var worker = Run.Current.StartWorker(() => archive.InstallDownloaded(bytes));
        string relayed = "";
        while (!worker.IsCompleted)
        {
            if (archive.Progress is var progress && progress != relayed)
                callback("UPDATING LOCAL RESOURCES " + (relayed = progress));
            yield return Wait.For(Task.WhenAny(worker, Task.Delay(TimeSpan.FromSeconds(Time.Delta))));
        }

        callback(Outcome(worker.Result));
    }

    private static string Outcome(bool isInstalled) => isInstalled ? "ok" : "error";

    private decimal? IfNewer(decimal version) => version != 0 && db.NeedUpdate(version) ? version : null;
}
