using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace Tandor.Game.Storage;

public static class ZipHelpers
{
    public const string PacksEntry = "packs.json";
    public const string ImageExtension = ".jpg";

    public static bool IsZip(byte[] bytes) => bytes is [(byte)'P', (byte)'K', 3, 4, ..] or [(byte)'P', (byte)'K', 5, 6, ..];

    /// <summary>Reads the packs text and the pictures on the calling thread. After an error it returns what it has.</summary>
    /// <param name="progress">Told the percentage before each entry.</param>
    public static ZipContainer ExtractZipToStreamsAsync(byte[] archive, string? password, Action<int>? progress = null)
    {
        var container = new ZipContainer();
        container.IsWhole = Attempt(() =>
        {
            using var zip = Open(archive, password);
            for (int i = 0; i < zip.Count; i++)
            {
                progress?.Invoke((int)Math.Round(i * (100.0 / zip.Count)));
                if (zip[i].Name == PacksEntry)
                    container.PacksJson = ReadText(zip, zip[i]);
                else if (zip[i].Name.EndsWith(ImageExtension, StringComparison.Ordinal))
                    container.Images.Add((ReadBytes(zip, zip[i]), zip[i].Name));
            }
        });
        return container;
    }

    /// <summary>Every entry that has a plain file name, by that name; null when the archive does not read whole.</summary>
    public static Dictionary<string, Stream>? ExtractZipToStreams(byte[] archive, string? password)
    {
        var streams = new Dictionary<string, Stream>();
        bool isWhole = Attempt(() =>
        {
            using var zip = Open(archive, password);
            foreach (var entry in PlainEntries(zip))
                streams[entry.Name] = new MemoryStream(ReadBytes(zip, entry));
        });
        return isWhole ? streams : null;
    }

    public static IEnumerator<Wait> ExtractZipToStreams(
        byte[] archive, string? password, Action<Dictionary<string, Stream>?> callback)
    {
        callback(ExtractZipToStreams(archive, password));
        yield break;
    }

    /// <summary>Writes every entry that has a plain file name into the folder, a piece each frame.</summary>
    public static IEnumerator<Wait> ExtractZipFile(byte[] archive, string targetFolder, string? password, Action<bool> callback)
    {
        Directory.CreateDirectory(targetFolder);
        using var zip = Open(archive, password);
        foreach (var entry in PlainEntries(zip))
        {
            using var content = new MemoryStream(ReadBytes(zip, entry));
            yield return Wait.For(IOHelpers.FileFromStream(content, Path.Combine(targetFolder, entry.Name)));
        }

        callback(true);
    }

    private static ZipFile Open(byte[] archive, string? password) => new(new MemoryStream(archive)) { Password = password };

    private static IEnumerable<ZipEntry> PlainEntries(ZipFile zip) =>
        zip.Cast<ZipEntry>().Where(entry => IOHelpers.IsPlainFileName(entry.Name));

    private static string ReadText(ZipFile zip, ZipEntry entry)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(zip, entry)));
        return reader.ReadToEnd();
    }

    private static byte[] ReadBytes(ZipFile zip, ZipEntry entry)
    {
        using var source = zip.GetInputStream(entry);
        using var copy = new MemoryStream();
        source.CopyTo(copy);
        byte[] bytes = copy.ToArray();

        // The library checks the authentication code of an AES entry, which has no checksum, but no other entry's checksum.
        var checksum = new Crc32();
        checksum.Update(bytes);
        if (bytes.Length != entry.Size || (entry.AESKeySize == 0 && checksum.Value != entry.Crc))
            throw new InvalidDataException($"The entry {entry.Name} is damaged.");

        return bytes;
    }

    private static bool Attempt(Action read)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception exception)
        {
            // Damaged bytes surface from the library as almost any kind of exception.
            Log.Debug("booom: " + exception.Message);
            return false;
        }
    }
}
