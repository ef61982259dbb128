using SkiaSharp;

namespace Tandor.Server;

/// <summary>
/// Every device that shows a level downloads its picture, so the server keeps only what a decoder made of the upload: a JPEG
/// that begins like one and goes on as something else does not survive.
/// </summary>
internal static class JpegPicture
{
    private const int Quality = 85;

    /// <summary>The picture encoded afresh; refused unless it is a JPEG whose sides are within the limit.</summary>
    public static byte[] Reencode(byte[] upload)
    {
        using var data = SKData.CreateCopy(upload);
        using var codec = SKCodec.Create(data) ?? throw Refuse.Malformed("JPEG");
        var size = codec.Info;
        if (codec.EncodedFormat != SKEncodedImageFormat.Jpeg
            || size.Width is < 1 or > Limits.PictureSide || size.Height is < 1 or > Limits.PictureSide)
        {
            throw Refuse.Malformed("JPEG");
        }

        // The sides are checked before anything is decoded, so that a small file cannot ask for a huge bitmap.
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            throw Refuse.Malformed("JPEG");

        using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, Quality) ?? throw Refuse.Malformed("JPEG");
        return encoded.ToArray();
    }
}
