using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tandor.Engine;
using static SDL.SDL3;

namespace Tandor.Desktop;

/// <summary>Feeds the sound card from a run's mixer. Dispose of it before the run and before SDL quits.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int SamplesPerPiece = 1024;

    private readonly AudioMixer mixer;
    private GCHandle mixerHandle;
    private SDL_AudioStream* stream;

    /// <summary>Never fails: on a machine without sound the game plays on in silence.</summary>
    public AudioDevice(AudioMixer mixer)
    {
        this.mixer = mixer;
        mixerHandle = GCHandle.Alloc(mixer);
        if (!TryOpen())
        {
            Log.Warning($"No sound device could be opened: {SDL_GetError()}");
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            TryOpen();
        }

        mixer.HasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        mixer.HasDevice = false;
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            stream = null;
        }

        if (mixerHandle.IsAllocated)
            mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        float* piece = stackalloc float[SamplesPerPiece];
        for (; neededBytes > 0; neededBytes -= SamplesPerPiece * sizeof(float))
        {
            mixer.Mix(new Span<float>(piece, SamplesPerPiece));
            SDL_PutAudioStreamData(stream, (nint)piece, SamplesPerPiece * sizeof(float));
        }
    }

    private bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));

        // A driver can start and still have no device, and another is chosen only when audio starts afresh.
        if (stream == null)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return stream != null;
    }
}
