/*
 * Checks which uploaded pictures are accepted and what is kept of them. Pictures from the Jpeg
 * helper carry a number that MarkOf reads back, which tells whose picture a reply holds even after
 * it has been encoded again.
 */
namespace Tandor.Server.Tests;

public sealed class PictureTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Only_a_whole_JPEG_of_sane_size_is_taken()
    {
        var ann = await server.Register();
        var admin = await server.RegisterAdmin();
        byte[] picture = Jpeg(3);
        // A JPEG signature followed by script, a header that breaks off, half a picture, one 5000
        // pixels wide, and a valid image of another format.
        byte[][] bad =
        [
            [0xFF, 0xD8, 0xFF, .. "<script>alert(1)</script>"u8], [0xFF, 0xD8, 0xFF, 0xE0, 1], picture[..(picture.Length / 2)],
            Jpeg(width: 5000, height: 10), Png(),
        ];

        foreach (byte[] bytes in bad)
        {
            Assert.Equal(400, (await ann.UploadPicture("bad.jpg", bytes)).Status);
            Assert.Equal(400, (await admin.UploadPicture("pack_12_Easy start 1.jpg", bytes, admin: true)).Status);
        }

        Assert.Equal(404, (await ann.Get(Api + "GetLevelImage?name=bad.jpg")).Status);
        // Mark 12 belongs to the picture that was there before, so the administrator's refused
        // uploads have not replaced it.
        Assert.Equal(12, MarkOf((await admin.Get(Api + "GetLevelImage?name=pack_12_Easy start 1.jpg")).Bytes));
    }

    [Fact]
    public async Task What_is_stored_is_the_decoders_own_JPEG()
    {
        var ann = await server.Register();
        // Decoders stop at the end of the image, so the picture is valid despite the script behind
        // it. Storing the sent bytes unchanged would keep that script.
        byte[] sent = [.. Jpeg(3, width: 320, height: 240), .. "<script>alert(1)</script>"u8];

        Assert.Equal("Success", (await ann.UploadPicture("mine.jpg", sent)).Text);

        var stored = (await ann.Get(Api + "GetLevelImage?name=mine.jpg")).Bytes;
        Assert.Equal(3, MarkOf(stored));
        // Latin-1 maps every byte to one character, so the search covers the whole file.
        Assert.DoesNotContain("script", Encoding.Latin1.GetString(stored));
        using var decoded = SkiaSharp.SKBitmap.Decode(stored);
        Assert.Equal((320, 240), (decoded.Width, decoded.Height));
    }

    private static byte[] Png()
    {
        using var bitmap = new SkiaSharp.SKBitmap(8, 8);
        using var encoded = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
