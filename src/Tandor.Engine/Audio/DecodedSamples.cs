namespace Tandor.Engine;

/// <summary>A short clip, decoded once and shared by everyone who plays it.</summary>
internal sealed class DecodedSamples(float[] samples, int channels, int sampleRate)
{
    public static DecodedSamples Decode(string file)
    {
        using var stream = new VorbisFile(file);
        var all = new List<float>();
        float[] piece = new float[4096 * stream.Channels];
        while (stream.Read(piece) is > 0 and int count)
            all.AddRange(piece.AsSpan(0, count));

        return new DecodedSamples([.. all], stream.Channels, stream.SampleRate);
    }

    public ISampleReader NewReader() => new Reader(samples, channels, sampleRate);

    private sealed class Reader(float[] samples, int channels, int sampleRate) : ISampleReader
    {
        private int next;

        public int Channels => channels;

        public int SampleRate => sampleRate;

        public int Read(Span<float> target)
        {
            int count = Math.Min(target.Length, samples.Length - next);
            samples.AsSpan(next, count).CopyTo(target);
            next += count;
            return count;
        }

        public void Seek(long frame) => next = (int)Math.Min(frame * channels, samples.Length);

        public void Dispose() { }
    }
}
