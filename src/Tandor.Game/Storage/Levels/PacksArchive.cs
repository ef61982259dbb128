using System.Security.Cryptography;
using Newtonsoft.Json;
using SQLite;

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

    /// <summary>
    /// The rows go first: pictures that cannot be written leave them installed, and the next start, which finds those pictures
    /// still not the shipped ones, installs again.
    /// </summary>
    public bool InstallPackaged() => Attempt(() =>
    {
        if (Assets.ReadBytes(FileName(version)) is not { } bytes || Read(bytes) is not { } archive
            || ReadPacks(archive.PacksJson!) is not { } packs)
            return false;

        InstallPacks(packs);
        ShippedPacks.RestorePictures(IOHelpers.LevelImagesFolder, archive.Images);
        return true;
    });

    /// <summary>
    /// Slow enough for a worker thread, since it also writes the pictures. An archive that would leave a player fewer levels to
    /// open in a shipped pack than the game ships is refused, and so is one whose pictures cannot all be written:
    /// either changes nothing.
    /// </summary>
    public bool InstallDownloaded(byte[] bytes) => Attempt(() =>
    {
        if (Read(bytes) is not { } archive || ReadPacks(archive.PacksJson!) is not { } packs
            || !ShippedPacks.AreHeldBy(packs.SelectMany(pack => pack.Levels)))
            return false;

        foreach (var pack in packs)
        {
            if (!ArrivingPack.Bound(pack))
                return false;
            pack.Levels.ForEach(ArrivingLevel.Bound);
        }

        using var pictures = PictureStage.Write(archive.Images);
        InstallPacks(packs);
        pictures.MoveTo(IOHelpers.LevelImagesFolder, Report);
        return true;
    });

    /// <summary>
    /// An archive that does not read with this build's key or text, a full disk or a held file leave the packs as they were;
    /// anything else is a fault.
    /// </summary>
    private static bool Attempt(Func<bool> install)
    {
        try
        {
            return install();
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException or IOException
            or UnauthorizedAccessException || (exception is SQLiteException trouble && DiskTrouble.Caused(trouble)))
        {
            Log.Warning("The packs could not be installed.", exception);
            return false;
        }
        catch (Exception exception)
        {
            Log.Fault("The packs could not be installed.", exception);
            return false;
        }
    }

    /// <summary>Null unless the archive reads whole and holds a packs text.</summary>
    private ZipContainer? Read(byte[] bytes)
    {
        var archive = ZipHelpers.ExtractZipToStreamsAsync(bytes, Password, percent => Report(percent / 3));
        return archive is { IsWhole: true, PacksJson.Length: > 0 } ? archive : null;
    }

    /// <summary>
    /// Null unless the text reads as a list of packs that has at least one, and names each pack and level once, as the tables
    /// need, and each level by an id that a server could give.
    /// </summary>
    private List<PlumoPack>? ReadPacks(string json)
    {
        var packs = ModelHelpers.GetPacksFromJson(json, version);
        Report(40);
        return packs is { Count: > 0 } && AreNamedOnce(packs) ? packs : null;
    }

    private static bool AreNamedOnce(List<PlumoPack> packs)
    {
        var levels = packs.SelectMany(pack => pack.Levels).ToList();
        return packs.DistinctBy(pack => pack.PlumoPackId).Count() == packs.Count
            && levels.TrueForAll(ArrivingLevel.HasServersId) && levels.DistinctBy(level => level.LevelId).Count() == levels.Count;
    }

    private bool InstallPacks(List<PlumoPack> packs)
    {
        db.UpdateLocalPacksVersion(packs, version, percent => Report(percent * 2 / 5 + 40));
        return true;
    }

    private void Report(int percent) => messFromTread = NumberText.Write(percent) + "%";
}
