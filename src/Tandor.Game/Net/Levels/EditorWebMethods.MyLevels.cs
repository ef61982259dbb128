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

    /// <summary>All or nothing: the pictures are written aside first, so that one that cannot be written stores no level.</summary>
    private static bool TryStoreMyLevels(byte[] bytes)
    {
        try
        {
            var archive = ZipHelpers.ExtractZipToStreamsAsync(bytes, Platform.Settings["MyLevelsPassword"]);
            if (archive is not { IsWhole: true, PacksJson: { } list })
                return false;

            // The player's levels live in the community's pack, and never take the place of a level of another pack.
            var levels = ModelHelpers.GetLevelsFromJson(list);
            var own = levels?.Where(level =>
                ArrivingLevel.HasServersId(level) && IsOfNoOtherPack(level.LevelId, PlumoPack.UserLevelsId)).ToList();
            own?.ForEach(level =>
            {
                level.PlumoPackId = PlumoPack.UserLevelsId;
                ArrivingLevel.Bound(level);
            });
            if (own == null)
                return false;

            using var pictures = PictureStage.Write(archive.Images.Where(image => IsOwnPicture(image.Name)));

            // Listed first, as a level that the player adds is: a listing whose row could not be stored is dropped at the next
            // start, while a row that is not listed would be lost.
            bool isListed = UserDataManager.SaveMyLevels([.. own.Select(level => level.LevelId)]);
            bool isStored = isListed && LevelsManager.instance.SaveLevels(own);
            if (isStored)
                pictures.MoveTo(IOHelpers.LevelImagesFolder, _ => { });
            else if (isListed)
                UnlistLevelsWithoutContent();
            return isStored;
        }
        catch (Exception exception)
        {
            Log.Warning("The player's levels could not be unpacked.", exception);
            return false;
        }
    }

    /// <summary>
    /// The listing of levels whose rows could not be stored would count them as downloaded, and no later visit would fetch them
    /// again in this run: it goes now, or at the next start.
    /// </summary>
    private static void UnlistLevelsWithoutContent() =>
        DiskTrouble.MakeGood(() => new UserDataService().DropLevelsWithoutContent(new DataService()));

    private static bool IsOwnPicture(string name) =>
        IOHelpers.IsPlainFileName(name) && IsOfNoOtherPack(name[..^ZipHelpers.ImageExtension.Length], PlumoPack.UserLevelsId);
}
