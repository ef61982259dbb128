namespace Tandor.Engine;

/// <summary>One playing of a clip. The game's thread sets its volume and stops it; the device's thread mixes it.</summary>
internal sealed class Voice(AudioClip clip, float startSeconds, float volume, bool loops)
{
    /// <summary>Loudness glides to its target within 12 ms, because a jump is heard as a click.</summary>
    private const float GainStep = 1f / (0.012f * AudioMixer.SampleRate);

    private const int BufferedFrames = 1024;

    public volatile float Volume = volume;
    public volatile bool Loops = loops;

    private volatile bool isStopped;
    private ISampleReader? reader;
    private float[] buffer = [];
    private int buffered;
    private int consumed;
    private float gain;
    private bool isOver;

    // The output lies between two frames of the clip, whose rate may differ from the device's.
    private Vector2 previous;
    private Vector2 next;
    private float between = 1;

    public AudioClip Clip => clip;

    public void Stop() => isStopped = true;

    public void Open()
    {
        reader = clip.Open();
        buffer = new float[BufferedFrames * reader.Channels];
        if (startSeconds > 0)
            reader.Seek((long)((double)startSeconds * reader.SampleRate));

        // An effect keeps its attack. Music, whose loop begins in mid-sound, glides in.
        gain = startSeconds == 0 && clip.IsDecoded && !isStopped ? Volume : 0;
    }

    /// <returns>False once there is nothing more to hear.</returns>
    public bool AddTo(Span<float> stereo)
    {
        float target = isStopped || isOver ? 0 : Volume;
        float stride = (float)reader!.SampleRate / AudioMixer.SampleRate;
        for (int i = 0; i + 1 < stereo.Length; i += 2, between += stride)
        {
            for (; between >= 1; between--)
            {
                // Past the end the last frame is held while the gain glides down.
                previous = next;
                if (!isOver && !Advance(reader))
                    (isOver, target) = (true, 0);
            }

            gain = Maths.MoveTowards(gain, target, GainStep);
            var frame = Vector2.Lerp(previous, next, between) * gain;
            stereo[i] += frame.X;
            stereo[i + 1] += frame.Y;
        }

        return gain > 0 || !(isStopped || isOver);
    }

    public void Close() => reader?.Dispose();

    private bool Advance(ISampleReader source)
    {
        if (consumed == buffered && !Refill(source))
            return false;

        next = new Vector2(buffer[consumed], buffer[source.Channels > 1 ? consumed + 1 : consumed]);
        consumed += source.Channels;
        return true;
    }

    private bool Refill(ISampleReader source)
    {
        consumed = 0;
        buffered = source.Read(buffer);
        if (buffered == 0 && Loops)
        {
            source.Seek(0);
            buffered = source.Read(buffer);
        }

        return buffered > 0;
    }
}
