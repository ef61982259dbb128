/*
 * Reads only the head of the file and at most one largest page from its end, then takes the sample
 * rate from the first and the frame count from the second. Short, unreadable or foreign files give
 * null instead of an exception.
 */
using System.Buffers.Binary;

namespace Tandor.Engine;

/// <summary>Finds the length of an Ogg Vorbis file from its first and last page, without starting a decoder.</summary>
internal static class OggLength
{
    private const int LargestPage = 65307;
    private const int PageHeaderSize = 27;
    private const int SampleCountOffset = 6;
    private const int CodecNameOffset = 29;
    private const int SampleRateOffset = 40;

    private static ReadOnlySpan<byte> PageStart => "OggS\0"u8;

    /// <returns>Null for a file that cannot be read as Ogg Vorbis.</returns>
    public static (long Frames, int Rate)? Read(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> head = stackalloc byte[SampleRateOffset + sizeof(int)];
            stream.ReadExactly(head);

            byte[] tail = new byte[Math.Min(stream.Length, LargestPage)];
            stream.Seek(-tail.Length, SeekOrigin.End);
            stream.ReadExactly(tail);

            // Cutting 27 - 5 = 22 bytes off the search leaves only matches whose whole page header
            // lies inside the tail, so the read of the frame count below stays in bounds.
            int lastPage = tail.AsSpan(..^(PageHeaderSize - PageStart.Length)).LastIndexOf(PageStart);
            if (lastPage < 0 || !head.StartsWith(PageStart) || !head[CodecNameOffset..].StartsWith("vorbis"u8))
                return null;

            // A page header stores the running total of frames, so the last one covers the whole
            // file.
            long frames = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(lastPage + SampleCountOffset));
            int rate = BinaryPrimitives.ReadInt32LittleEndian(head[SampleRateOffset..]);
            return frames > 0 && rate > 0 ? (frames, rate) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
