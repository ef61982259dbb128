using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tandor.Engine;

/// <summary>Adds up what the run's audio sources play, for a device that pulls from a thread of its own.</summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Sums above this level are rounded off instead of clipped.</summary>
    private const float Knee = 0.8f;

    private static readonly PerRun<AudioMixer> OfRun = new(() => Run.Current.Own(new AudioMixer(Run.Current.Platform.Logger)));

    private readonly ILogger logger;
    private readonly ConcurrentQueue<Voice> arriving = new();
    private readonly List<Voice> voices = [];

    private AudioMixer(ILogger logger) => this.logger = logger;

    public static AudioMixer Current => OfRun.Value;

    /// <summary>
    /// Set by the device before anything plays. Without one, clips only take their time and nothing is decoded.
    /// </summary>
    public bool HasDevice { get; set; }

    /// <summary>Fills the buffer with the next interleaved stereo samples. Safe from any thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (voices)
        {
            while (arriving.TryDequeue(out var voice))
                voices.Add(voice);

            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (TryAdd(voices[i], stereo))
                    continue;

                voices[i].Close();
                voices.RemoveAt(i);
            }
        }

        foreach (ref float sample in stereo)
            sample = Limit(sample);
    }

    public void Dispose()
    {
        HasDevice = false;
        lock (voices)
        {
            voices.AddRange(arriving);
            arriving.Clear();
            voices.ForEach(voice => voice.Close());
            voices.Clear();
        }
    }

    /// <summary>Files are opened on a worker, so that neither a frame nor the device waits for the decoder.</summary>
    internal void Start(Voice voice)
    {
        if (voice.Clip.IsDecoded)
            Admit(voice);
        else
            Task.Run(() => Admit(voice));
    }

    private static float Limit(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }

    private void Admit(Voice voice)
    {
        try
        {
            voice.Open();
            arriving.Enqueue(voice);
        }
        catch (Exception exception)
        {
            ReportDamage(voice, exception);
            voice.Close();
        }
    }

    private bool TryAdd(Voice voice, Span<float> stereo)
    {
        try
        {
            return voice.AddTo(stereo);
        }
        catch (Exception exception)
        {
            ReportDamage(voice, exception);
            return false;
        }
    }

    private void ReportDamage(Voice voice, Exception cause) =>
        logger.LogWarning(cause, "The clip {Name} could not be decoded.", voice.Clip.Name);
}
