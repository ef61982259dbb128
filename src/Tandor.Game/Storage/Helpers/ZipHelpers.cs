using System.Buffers.Binary;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace Tandor.Game.Storage;

/// <summary>
/// Reads archives of levels, which may come from a stranger: an entry or an archive that unpacks beyond what the game itself
/// ever writes is refused as damaged, and so is an entry left unencrypted in an archive that has a password.
/// </summary>
public static class ZipHelpers
{
    public const string PacksEntry = "packs.json";
    public const string ImageExtension = ".jpg";

    /// <summary>The list of levels: the shipped packs take 0.6 MB for 94 levels, so this holds some 5,000 of them.</summary>
    public const int MostListBytes = 32 * 1024 * 1024;

    /// <summary>A level's picture is a JPEG 256 pixels wide, some 20 KB; the server takes none larger than this.</summary>
    public const int MostPictureBytes = 512 * 1024;

    /// <summary>The longest list with 192 pictures of the largest size, or thousands of ordinary ones.</summary>
    public const long MostArchiveBytes = 128L * 1024 * 1024;

    /// <summary>A picture for each level of the longest list, and the list.</summary>
    public const int MostEntries = 10_000;

    public static bool IsZip(byte[] bytes) => bytes is [(byte)'P', (byte)'K', 3, 4, ..] or [(byte)'P', (byte)'K', 5, 6, ..];

    /// <summary>Reads the packs text and the pictures on the calling thread. After an error it returns what it has.</summary>
    /// <param name="progress">Told the percentage before each entry.</param>
    public static ZipContainer ExtractZipToStreamsAsync(byte[] archive, string? password, Action<int>? progress = null)
    {
        var container = new ZipContainer();
        container.IsWhole = Attempt(() =>
        {
            using var zip = Open(archive, password);
            var budget = new Budget(password);
            for (int i = 0; i < zip.Count; i++)
            {
                progress?.Invoke((int)Math.Round(i * (100.0 / zip.Count)));
                if (zip[i].Name == PacksEntry)
                    container.PacksJson = ReadText(zip, zip[i], budget);
                else if (zip[i].Name.EndsWith(ImageExtension, StringComparison.Ordinal))
                    container.Images.Add((ReadBytes(zip, zip[i], MostPictureBytes, budget), zip[i].Name));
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
            var budget = new Budget(password);
            foreach (var entry in PlainEntries(zip))
                streams[entry.Name] = new MemoryStream(ReadBytes(zip, entry, MostListBytes, budget));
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
        var budget = new Budget(password);
        foreach (var entry in PlainEntries(zip))
        {
            using var content = new MemoryStream(ReadBytes(zip, entry, MostListBytes, budget));
            yield return Wait.For(IOHelpers.FileFromStream(content, Path.Combine(targetFolder, entry.Name)));
        }

        callback(true);
    }

    private static ZipFile Open(byte[] archive, string? password)
    {
        if (DeclaredEntries(archive) > MostEntries)
            throw new InvalidDataException($"The archive has more than {MostEntries} entries.");

        var zip = new ZipFile(new MemoryStream(archive)) { Password = password };
        if (zip.Count > MostEntries)
        {
            zip.Close();
            throw new InvalidDataException($"The archive has more than {MostEntries} entries.");
        }

        return zip;
    }

    /// <summary>The count that the archive's end record gives, read before the library takes in the whole directory.</summary>
    private static int DeclaredEntries(byte[] archive)
    {
        // The end record takes 22 bytes, and a comment of up to 65,535 may follow it.
        const int RecordLength = 22;
        for (int at = archive.Length - RecordLength; at >= 0 && at >= archive.Length - RecordLength - ushort.MaxValue; at--)
        {
            if (archive.AsSpan(at).StartsWith("PK\u0005\u0006"u8))
                return BinaryPrimitives.ReadUInt16LittleEndian(archive.AsSpan(at + 10));
        }

        return 0;
    }

    private static IEnumerable<ZipEntry> PlainEntries(ZipFile zip) =>
        zip.Cast<ZipEntry>().Where(entry => IOHelpers.IsPlainFileName(entry.Name));

    private static string ReadText(ZipFile zip, ZipEntry entry, Budget budget)
    {
        using var reader = new StreamReader(new MemoryStream(ReadBytes(zip, entry, MostListBytes, budget)));
        return reader.ReadToEnd();
    }

    /// <summary>Stops reading as soon as the entry outgrows its limit, whatever size it claims.</summary>
    private static byte[] ReadBytes(ZipFile zip, ZipEntry entry, int limit, Budget budget)
    {
        if (budget.IsEncrypted && !entry.IsCrypted)
            throw new InvalidDataException($"The entry {entry.Name} is not encrypted.");
        if (entry.Size > limit || entry.Size > budget.Left)
            throw new InvalidDataException($"The entry {entry.Name} is too large.");

        using var source = zip.GetInputStream(entry);
        using var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int count;
        while ((count = source.Read(buffer)) > 0)
        {
            if (copy.Length + count > Math.Min(limit, budget.Left))
                throw new InvalidDataException($"The entry {entry.Name} is too large.");
            copy.Write(buffer, 0, count);
        }

        byte[] bytes = copy.ToArray();
        budget.Left -= bytes.Length;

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

    /// <summary>What is left of the unpacked size that one archive may take, and whether its entries must be encrypted.</summary>
    private sealed class Budget(string? password)
    {
        public bool IsEncrypted { get; } = !string.IsNullOrEmpty(password);

        public long Left { get; set; } = MostArchiveBytes;
    }
}
