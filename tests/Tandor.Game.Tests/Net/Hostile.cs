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
}
