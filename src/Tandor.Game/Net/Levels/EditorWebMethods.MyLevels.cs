namespace Tandor.Game.Net;

public static partial class EditorWebMethods
{
    /// <summary>Downloads and stores the player's own levels. Calls back progress texts, then "ok" or "error".</summary>
    public static IEnumerator<Wait> GetMyLevels(Action<string> callback)
    {
        var request = ServerRequest.Get(Api.Levels + "GetMyLevels", StandardHeaders.Session)
            .Header("accept-charset", "utf-8")
            .Header("content-type", "application/zip;charset=utf-8");
        yield return request.Send(share => callback($"DOWNLOADING {(int)MathF.Round(share * 100)}%"));

        callback("DOWNLOADING 100%");
        var reply = request.Reply;
        if (!reply.IsFailure)
            yield return Wait.Frame;

        if (!IsFile(reply, "PK"u8))
        {
            callback("error");
            yield break;
        }

        callback("UPDATING LOCAL RESOURCES");
        var worker = Run.Current.StartWorker(() => TryStoreMyLevels(reply.Bytes));
        yield return Wait.For(worker);
        callback(worker.Result ? "ok" : "error");
    }

    private static bool TryStoreMyLevels(byte[] bytes)
    {
        try
        {
            var archive = ZipHelpers.ExtractZipToStreamsAsync(bytes, Platform.Settings["MyLevelsPassword"]);
            if (archive is not { IsWhole: true, PacksJson: { } list })
                return false;

            var levels = ModelHelpers.GetLevelsFromJson(list);
            // Two actions, since an action on a worker must not hold both databases while the game waits for one of them.
            bool isStored = levels != null && LevelsManager.instance.SaveLevels(levels)
                && UserDataManager.SaveMyLevels([.. levels.Select(level => level.LevelId)]);

            foreach (var image in archive.Images.Where(image => IOHelpers.IsPlainFileName(image.Name)))
                IOHelpers.FileFromBytesVoid(image.Bytes, Path.Combine(IOHelpers.LevelImagesFolder, image.Name));

            return isStored;
        }
        catch (Exception exception)
        {
            Log.Warning("The player's levels could not be unpacked.", exception);
            return false;
        }
    }
}
