namespace Tandor.Engine;

/// <summary>A place in a clip's samples, which are interleaved by channel.</summary>
internal interface ISampleReader : IDisposable
{
    int Channels { get; }

    int SampleRate { get; }

    /// <returns>How many samples were written; 0 at the end of the clip.</returns>
    int Read(Span<float> samples);

    void Seek(long frame);
}
