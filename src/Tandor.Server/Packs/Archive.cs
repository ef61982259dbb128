/*
 * Builds a password-protected zip in memory, with the JSON list first and then a picture for each
 * level that has one, and reads the list back from such a zip on disk. Build takes the list as
 * finished text, so its caller decides what the list says. ReadList needs the password that the
 * zip was built with and leaves the pictures alone.
 */
using System.Data;
using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Tandor.Server;

/// <summary>The zip in which packs and a player's own levels travel: one JSON list and the levels' pictures.</summary>
internal static class Archive
{
    private const string ListEntry = "packs.json";

    public static byte[] Build(IDbConnection db, string list, IEnumerable<Level> levels, string password)
    {
        using var bytes = new MemoryStream();
        // This inner using must end before the bytes are taken: closing the zip stream writes the
        // zip's directory, without which no reader can open it.
        using (var zip = new ZipOutputStream(bytes) { Password = password })
        {
            Add(zip, ListEntry, Encoding.UTF8.GetBytes(list), CompressionMethod.Deflated);
            foreach (var level in levels)
            {
                // A level without a picture stays in the list but gets no entry here.
                if (PictureTable.Find(db, level.LevelId) is { } picture)
                    Add(zip, level.LevelId + PictureTable.Extension, picture, CompressionMethod.Stored);
            }
        }

        return bytes.ToArray();
    }

    public static string ReadList(string path, string password)
    {
        using var zip = new ZipFile(path) { Password = password };
        var entry = zip.GetEntry(ListEntry) ?? throw new ZipException($"The archive has no {ListEntry}.");
        using var reader = new StreamReader(zip.GetInputStream(entry));
        return reader.ReadToEnd();
    }

    private static void Add(ZipOutputStream zip, string name, byte[] content, CompressionMethod method)
    {
        zip.PutNextEntry(new ZipEntry(name) { Size = content.Length, CompressionMethod = method, IsUnicodeText = true });
        zip.Write(content);
        zip.CloseEntry();
    }
}
