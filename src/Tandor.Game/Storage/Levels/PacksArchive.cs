namespace Tandor.Game.Storage;

/// <summary>
/// Installs one packs version from its archive: a password-protected zip of "packs.json" and the level pictures.
/// </summary>
public sealed class PacksArchive(DataService db, decimal version)
{
    /// <summary>The packaged file that names the version of the packaged archive.</summary>
    public const string VersionFile = "update.txt";

    private volatile string messFromTread = "";

    public static string Password => CryptoHelpers.DecryptSetting("PacksPassword");

    /// <summary>A percentage such as "40%", which another thread may read; empty until the work begins.</summary>
    public string Progress => messFromTread;

    public static string FileName(decimal version) => $"p_{NumberText.Write(version)}.dat";

    public bool InstallPackaged() => Attempt(() =>
        Assets.ReadBytes(FileName(version)) is { } bytes && Read(bytes) is { } json && InstallPacks(json.PacksJson!));

    /// <summary>Slow enough for a worker thread, since it also writes the pictures.</summary>
    public bool InstallDownloaded(byte[] bytes) => Attempt(() =>
    {
        if (Read(bytes) is not { } archive)
            return false;

        bool isInstalled = InstallPacks(archive.PacksJson!);
        WritePictures(archive.Images);
        return isInstalled;
    });

    private static bool Attempt(Func<bool> install)
    {
        try
        {
            return install();
        }
        catch (Exception exception)
        {
            Log.Warning("The packs could not be installed.", exception);
            return false;
        }
    }

    /// <summary>Null unless the archive reads whole and holds a packs text.</summary>
    private ZipContainer? Read(byte[] bytes)
    {
        var archive = ZipHelpers.ExtractZipToStreamsAsync(bytes, Password, percent => Report(percent / 3));
        return archive is { IsWhole: true, PacksJson.Length: > 0 } ? archive : null;
    }

    private bool InstallPacks(string json)
    {
        var packs = ModelHelpers.GetPacksFromJson(json, version);
        Report(40);
        if (packs != null)
            db.UpdateLocalPacksVersion(packs, version, percent => Report(percent * 2 / 5 + 40));
        return packs != null;
    }

    private void WritePictures(List<(byte[] Bytes, string Name)> pictures)
    {
        foreach (var (index, (bytes, name)) in pictures.Index())
        {
            Report((int)Math.Round(index * (100.0 / pictures.Count) / 10) + 90);
            if (IOHelpers.IsPlainFileName(name))
                IOHelpers.FileFromBytesVoid(bytes, Path.Combine(IOHelpers.LevelImagesFolder, name));
        }
    }

    private void Report(int percent) => messFromTread = NumberText.Write(percent) + "%";
}
