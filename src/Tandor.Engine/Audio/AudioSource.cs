namespace Tandor.Engine;

/// <summary>Plays one clip at a time. What it reports follows game time, whether or not a device is listening.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private bool isStarted;
    private long startTick;
    private float startPosition;

    /// <summary>Giving the source a clip stops what it was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            voice?.Volume = Loudness;
        }
    } = 1;

    /// <summary>A muted source goes on playing, unheard.</summary>
    public bool IsMuted
    {
        get;
        set
        {
            field = value;
            voice?.Volume = Loudness;
        }
    }

    public bool Loops
    {
        get;
        set
        {
            isStarted = IsPlaying;
            CountFrom(Position);
            field = value;
            voice?.Loops = value;
        }
    }

    public bool IsPlaying => isStarted && (Loops || Elapsed < Clip!.Length);

    /// <summary>Seconds into the clip. It is 0, and cannot be moved, while nothing plays.</summary>
    public float Position
    {
        get => IsPlaying ? (float)(Elapsed % Clip!.Length) : 0;
        set
        {
            if (IsPlaying)
                PlayFrom(Math.Max(0, Loops ? value % Clip!.Length : value));
        }
    }

    private double Elapsed => startPosition + (double)(Owner.Run.TickCount - startTick) / Time.TicksPerSecond;

    private float Loudness => IsMuted ? 0 : Volume;

    /// <summary>Plays the clip, if there is one, from its beginning.</summary>
    public void Play() => PlayFrom(0);

    public void Stop()
    {
        isStarted = false;
        voice?.Stop();
        voice = null;
    }

    protected override void OnHide() => Stop();

    protected override void OnDestroy() => Stop();

    private void PlayFrom(float position)
    {
        Stop();
        if (Clip == null || position >= Clip.Length || IsDestroyed)
            return;

        isStarted = true;
        CountFrom(position);
        if (AudioMixer.Current.HasDevice)
            AudioMixer.Current.Start(voice = new Voice(Clip, position, Loudness, Loops));
    }

    private void CountFrom(float position) => (startPosition, startTick) = (position, Time.Ticks);
}
