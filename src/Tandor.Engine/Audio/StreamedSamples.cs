/*
 * Holds one open decoder and moves it only forwards; Seek reopens the file and decodes up to the
 * target, so later positions cost more.
 */
namespace Tandor.Engine;

/// <summary>Decodes a file piece by piece as it is heard.</summary>
internal sealed class StreamedSamples(string file) : ISampleReader
{
    private const int SkippedAtOnce = 4096;

    private VorbisFile decoder = new(file);

    public int Channels => decoder.Channels;

    public int SampleRate => decoder.SampleRate;

    public int Read(Span<float> samples) => decoder.Read(samples);

    public void Seek(long frame)
    {
        decoder.Dispose();
        decoder = new VorbisFile(file);

        Span<float> skipped = stackalloc float[SkippedAtOnce];
        // Counts samples, not frames: stereo frame 5000 means 10000 samples, skipped as 4096, 4096
        // and 1808.
        for (long left = frame * Channels; left > 0;)
        {
            int count = Read(skipped[..(int)Math.Min(left, SkippedAtOnce)]);
            left = count == 0 ? 0 : left - count;
        }
    }

    public void Dispose() => decoder.Dispose();
}
