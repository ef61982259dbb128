using NVorbis;
using NVorbis.Contracts;
using NVorbis.Ogg;
using IPacketProvider = NVorbis.Contracts.IPacketProvider;

namespace Tandor.Engine;

/// <summary>
/// Decodes a file once from start to end. The decoder is shown no sample positions: it can miscount them where the block size
/// changes, and then spins for ever on a seek or at the end of the file. The padding after the last sample is cut off here.
/// </summary>
public sealed class VorbisFile : IDisposable
{
    private readonly FileStream stream;
    private readonly ContainerReader container;
    private readonly StreamDecoder decoder;
    private long samplesLeft;

    public VorbisFile(string file)
    {
        stream = File.OpenRead(file);
        try
        {
            container = new ContainerReader(stream, closeOnDispose: false);
            var packets = FirstTrackOf(container);
            decoder = new StreamDecoder(new PacketsWithoutPositions(packets));
            samplesLeft = OggLength.Read(file).GetValueOrDefault().Frames * Channels;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public int Channels => decoder.Channels;

    public int SampleRate => decoder.SampleRate;

    /// <summary>The interleaved samples that are still to be read.</summary>
    public long SamplesLeft => samplesLeft;

    /// <returns>How many interleaved samples were written, in whole frames; 0 at the end.</returns>
    public int Read(Span<float> samples)
    {
        int wanted = (int)Math.Min(samples.Length - samples.Length % Channels, samplesLeft);
        int count = decoder.Read(samples, 0, wanted);
        samplesLeft -= count;
        return count;
    }

    public void Dispose()
    {
        decoder.Dispose();
        container.Dispose();
        stream.Dispose();
    }

    private static IPacketProvider FirstTrackOf(ContainerReader container)
    {
        IPacketProvider? first = null;
        container.NewStreamCallback = packets => (first ??= packets) == packets;
        container.TryInit();
        return first ?? throw new InvalidDataException("The file holds no Ogg stream.");
    }

    private sealed class PacketsWithoutPositions(IPacketProvider packets) : IPacketProvider
    {
        public bool CanSeek => false;

        public int StreamSerial => packets.StreamSerial;

        public IPacket GetNextPacket()
        {
            var packet = packets.GetNextPacket();
            (packet as DataPacket)?.GranulePosition = null;
            return packet;
        }

        public IPacket PeekNextPacket() => packets.PeekNextPacket();

        public long GetGranuleCount() => throw new NotSupportedException();

        public long SeekTo(long granulePos, int preRoll, GetPacketGranuleCount getPacketGranuleCount) =>
            throw new NotSupportedException();
    }
}
