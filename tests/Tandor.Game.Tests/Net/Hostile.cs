using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using Microsoft.AspNetCore.Http;

namespace Tandor.Game.Tests.Net;

/// <summary>Replies and archives that a broken or hostile server hands out.</summary>
public static class Hostile
{
    /// <summary>The start of an honest reply, then blanks up to the size, with or without its length said first.</summary>
    public static RequestDelegate Padded(byte[] start, int size, bool saysLength) => async context =>
    {
        if (saysLength)
            context.Response.ContentLength = size;
        await context.Response.Body.WriteAsync(start, context.RequestAborted);

        var blanks = new byte[64 * 1024];
        Array.Fill(blanks, (byte)' ');
        for (int left = size - start.Length; left > 0; left -= blanks.Length)
            await context.Response.Body.WriteAsync(blanks.AsMemory(0, Math.Min(left, blanks.Length)), context.RequestAborted);
    };

    public static RequestDelegate Padded(string start, int size, bool saysLength) =>
        Padded(Encoding.UTF8.GetBytes(start), size, saysLength);

    /// <summary>An honest reply, a byte at a time, so that the line is never silent for long.</summary>
    public static RequestDelegate Dripping(string text, TimeSpan pause) => async context =>
    {
        foreach (byte letter in Encoding.UTF8.GetBytes(text))
        {
            await context.Response.Body.WriteAsync(new[] { letter }, context.RequestAborted);
            await context.Response.Body.FlushAsync(context.RequestAborted);
            await Task.Delay(pause, context.RequestAborted);
        }
    };

    public static RequestDelegate Text(string text) => context => context.Response.WriteAsync(text);

    /// <summary>A level's picture of the size that the game makes.</summary>
    public static byte[] OwnPicture { get; } = Jpeg(LevelImage.Width, 144);

    public static byte[] Jpeg(int width, int height) =>
        Picture.FromPixels(width, height, Enumerable.Repeat(Color.White, width * height).ToArray()).ToJpeg();

    /// <summary>A black picture of one bit a pixel, which a few kilobytes hold however large it claims to be.</summary>
    public static byte[] Png(int width, int height)
    {
        using var rows = new MemoryStream();
        using (var packed = new ZLibStream(rows, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[1 + (width + 7) / 8];
            for (int y = 0; y < height; y++)
                packed.Write(row);
        }

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 1;
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", rows.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>The shipped packs with their levels, read anew from the packaged archive for each caller to change.</summary>
    public static List<PlumoPack> PackagedPacks()
    {
        var archive = Assets.ReadBytes(PacksArchive.FileName(ShippedPacks.Version))!;
        return ModelHelpers.GetPacksFromJson(ZipHelpers.ExtractZipToStreamsAsync(archive, PacksArchive.Password).PacksJson!)!;
    }

    /// <summary>The packaged picture of each shipped level, under the file name that it takes in the data folder.</summary>
    public static List<(byte[] Bytes, string Name)> PackagedPictures() =>
    [
        .. PackagedPacks().SelectMany(pack => pack.Levels)
            .Select(level => (Assets.ReadBytes($"Sprites/Levels/{level.LevelId}.jpg")!, LevelPictures.FileName(level))),
    ];

    /// <summary>
    /// A packs archive that keeps every shipped level in its pack with its goals and figures, and changes what a player sees
    /// and is paid: each pack's name and reward, each level's name, targets, hints and dialogues, and five levels' pictures,
    /// which are those of five others.
    /// </summary>
    public static byte[] TakenOverPacks()
    {
        var packs = PackagedPacks();
        var levels = packs.SelectMany(pack => pack.Levels).ToList();
        foreach (var pack in packs)
            (pack.Name, pack.Reward) = ("HOSTILE " + pack.Name, "c:1000000|e:1");
        foreach (var (index, level) in levels.Index())
        {
            (level.BestScore, level.BestTime, level.BestSteps) = (1, 1000, 1000);
            (level.Name, level.LevelHints) = ("HOSTILE " + level.Name, "1,0,40,40;");
            level.LevelDialogues = levels[(index + 1) % levels.Count].LevelDialogues;
        }

        var pictures = PackagedPictures();
        var swapped = pictures.Take(5).Select((picture, index) => (pictures[index + 5].Bytes, picture.Name));
        var list = (Encoding.UTF8.GetBytes(Newtonsoft.Json.JsonConvert.SerializeObject(packs)), ZipHelpers.PacksEntry);
        return Zip(PacksArchive.Password, [list, .. swapped]);
    }

    /// <summary>A zip of the entries, encrypted when there is a password.</summary>
    public static byte[] Zip(string? password, params (byte[] Bytes, string Name)[] entries)
    {
        using var archive = new MemoryStream();
        using (var zip = new ZipOutputStream(archive) { Password = password, IsStreamOwner = false })
        {
            zip.NameTransform = null;
            foreach (var (bytes, name) in entries)
            {
                zip.PutNextEntry(new ZipEntry(name) { AESKeySize = password == null ? 0 : 256, Size = bytes.Length });
                zip.Write(bytes);
            }
        }

        return archive.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        png.Write(typed);
        var check = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(check, Crc32(typed));
        png.Write(check);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte letter in bytes)
        {
            crc ^= letter;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320 & (0 - (crc & 1)));
        }

        return ~crc;
    }
}
