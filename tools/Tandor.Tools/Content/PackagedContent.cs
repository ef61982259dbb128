using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using Newtonsoft.Json;
using SQLite;

namespace Tandor.Tools.Content;

/// <summary>
/// One packs version as the files that ship it: the two seed databases, the version file and the packs archive.
/// Reading and writing them takes the build's keys, and so needs a current run.
/// </summary>
public sealed class PackagedContent(decimal version, IReadOnlyList<PlumoPack> packs, IReadOnlyList<DialogueСharacter> characters)
{
    /// <summary>JPEG bytes by level id.</summary>
    public IReadOnlyDictionary<string, byte[]> Pictures { get; init; } = new Dictionary<string, byte[]>();

    public string PacksJson => JsonConvert.SerializeObject(packs);

    private string VersionText => NumberText.Write(version) + "\n";

    private IEnumerable<(byte[] Bytes, string Name)> PictureEntries =>
        Pictures.OrderBy(picture => picture.Key, StringComparer.Ordinal)
            .Select(picture => (picture.Value, picture.Key + ZipHelpers.ImageExtension));

    /// <summary>A zip under the packs password.</summary>
    public static byte[] Zip(IEnumerable<(byte[] Bytes, string Name)> entries)
    {
        using var archive = new MemoryStream();
        using (var zip = new ZipOutputStream(archive) { Password = PacksArchive.Password, IsStreamOwner = false })
        {
            foreach (var (bytes, name) in entries)
            {
                zip.PutNextEntry(new ZipEntry(name) { AESKeySize = 256, Size = bytes.Length, IsUnicodeText = true });
                zip.Write(bytes);
            }
        }

        return archive.ToArray();
    }

    /// <summary>
    /// Whether the folder's files hold exactly this content. Their bytes say nothing, being salted anew each time.
    /// </summary>
    public bool IsIn(string folder) => StaleFiles(folder).Count == 0;

    /// <summary>Writes the files whose content has changed, and removes the archives of other versions.</summary>
    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string archive in Directory.GetFiles(folder, "p_*.dat"))
        {
            if (Path.GetFileName(archive) != PacksArchive.FileName(version))
                File.Delete(archive);
        }

        foreach (var (name, bytes) in StaleFiles(folder))
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    private static byte[] MakeDatabase(Action<Database> fill) => WithTemporaryFile(path =>
    {
        using (var database = new Database(path))
            fill(database);
        return File.ReadAllBytes(path);
    });

    private static string? DescribeDatabase(byte[] bytes) => WithTemporaryFile(path =>
    {
        File.WriteAllBytes(path, bytes);
        try
        {
            using var database = new Database(path);
            var layout = database.Read(db => db.QueryScalars<string>("SELECT sql FROM sqlite_master WHERE type = 'table'"));
            return layout.Count == 0 ? "" : JsonConvert.SerializeObject(new object[]
            {
                layout, database.All<LocalSettings>(), database.All<PlumoPack>(), database.All<PlumoLevel>(),
                database.All<DialogueСharacter>(),
            });
        }
        catch (SQLiteException)
        {
            return null;
        }
    });

    private static string? DescribeArchive(byte[] bytes) =>
        JsonConvert.SerializeObject(ZipHelpers.ExtractZipToStreamsAsync(bytes, PacksArchive.Password));

    private static T WithTemporaryFile<T>(Func<string, T> use)
    {
        var folder = Directory.CreateTempSubdirectory("tandor-");
        try
        {
            return use(Path.Combine(folder.FullName, "seed.db3"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private List<(string Name, byte[] Bytes)> StaleFiles(string folder)
    {
        (string Name, byte[] Bytes, Func<byte[], string?> Describe)[] files =
        [
            (DataService.FileName, MakeDatabase(FillContent), DescribeDatabase),
            (UserDataService.databaseName, MakeDatabase(_ => { }), DescribeDatabase),
            (PacksArchive.VersionFile, Encoding.UTF8.GetBytes(VersionText), Encoding.UTF8.GetString),
            (PacksArchive.FileName(version), Zip([(Encoding.UTF8.GetBytes(PacksJson), ZipHelpers.PacksEntry), .. PictureEntries]),
                DescribeArchive),
        ];

        var stale = new List<(string, byte[])>();
        foreach (var (name, bytes, describe) in files)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path) || describe(File.ReadAllBytes(path)) != describe(bytes))
                stale.Add((name, bytes));
        }

        return stale;
    }

    /// <summary>A game that never reaches a server installs no archive, so the seed holds the packs already.</summary>
    private void FillContent(Database database)
    {
        var content = new DataService(database);
        content.CreateDB();
        content.UpdateLocalSettings(null, AppSettings.dbVersion);
        content.UpdateLocalPacksVersion(packs, version);
        foreach (var character in characters)
            content.AddDialogueCharachter(character);
    }
}
