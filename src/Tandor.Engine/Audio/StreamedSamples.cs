using NVorbis;

namespace Tandor.Engine;

/// <summary>Decodes a file piece by piece as it is heard.</summary>
internal sealed class StreamedSamples(string file) : ISampleReader
{
    private readonly VorbisReader decoder = new(file);

    public int Channels => decoder.Channels;

    public int SampleRate => decoder.SampleRate;

    public int Read(Span<float> samples) => decoder.ReadSamples(samples);

    public void Seek(long frame) => decoder.SeekTo(frame);

    public void Dispose() => decoder.Dispose();
}
