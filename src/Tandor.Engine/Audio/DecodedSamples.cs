namespace Tandor.Engine;

/// <summary>
/// A short clip, decoded once and shared by everyone who plays it. It is kept at the 16 bits of a sound card, half the size
/// of the mixer's floats, and read into an array of its exact length, so that no larger copies are left to the collector.
/// </summary>
internal sealed class DecodedSamples(short[] samples, int channels, int sampleRate)
{
    private const float FullScale = short.MaxValue;

    public static DecodedSamples Decode(string file)
    {
        using var stream = new VorbisFile(file);
        short[] all = new short[stream.SamplesLeft];
        Span<float> piece = stackalloc float[1024 * stream.Channels];
        int filled = 0;
        while (stream.Read(piece) is > 0 and int count)
        {
            foreach (float sample in piece[..count])
                all[filled++] = (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale);
        }

        return new DecodedSamples(filled == all.Length ? all : all[..filled], stream.Channels, stream.SampleRate);
    }

    public ISampleReader NewReader() => new Reader(samples, channels, sampleRate);

    private sealed class Reader(short[] samples, int channels, int sampleRate) : ISampleReader
    {
        private int next;

        public int Channels => channels;

        public int SampleRate => sampleRate;

        public int Read(Span<float> target)
        {
            int count = Math.Min(target.Length, samples.Length - next);
            var source = samples.AsSpan(next, count);
            for (int i = 0; i < count; i++)
                target[i] = source[i] / FullScale;
            next += count;
            return count;
        }

        public void Seek(long frame) => next = (int)Math.Min(frame * channels, samples.Length);

        public void Dispose() { }
    }
}
