/*
 * Plays a sound through SDL's disk driver, which writes the samples to a file, and reads that file
 * back; a second test asks for an absent driver and expects the dummy one. The hints must be set
 * before the AudioDevice is made, since SDL reads them as audio starts.
 */
using System.Runtime.InteropServices;
using SDL;
using Tandor.Engine;
using Tandor.Game.Core;
using static SDL.SDL3;

namespace Tandor.Desktop.Tests;

[Collection(Sdl.Collection)]
public sealed class AudioDeviceTests
{
    [Fact]
    public void A_sound_reaches_the_device()
    {
        using var host = new HeadlessHost();
        string recording = Path.Combine(Platform.DataFolder, "heard.raw");
        ChooseDriver("disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        using var device = new AudioDevice(AudioMixer.Current);

        SoundManager.PlaySound("explosion-bomb");

        // Playback goes on beside the test, so the file is polled until something clearly audible
        // is in it; a peak below 1 then shows no clipping.
        Assert.True(SpinWait.SpinUntil(() => Peak(recording) > 0.2f, TimeSpan.FromMinutes(1)));
        Assert.True(Peak(recording) < 1);
    }

    [Fact]
    public void Without_a_sound_card_the_silent_driver_stands_in()
    {
        using var host = new HeadlessHost();
        ChooseDriver("absent");

        using var device = new AudioDevice(AudioMixer.Current);

        Assert.Equal("dummy", SDL_GetCurrentAudioDriver());
    }

    /// <summary>
    /// Override priority also beats a driver named in the environment, which a plain SDL_SetHint
    /// would not.
    /// </summary>
    private static void ChooseDriver(string name) =>
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, name, SDL_HintPriority.SDL_HINT_OVERRIDE);

    private static float Peak(string recording)
    {
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // The division drops a sample still half written: 4098 bytes give 1024 floats. An empty
        // file peaks at 0.
        float[] samples = new float[file.Length / sizeof(float)];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples.DefaultIfEmpty().Max(Math.Abs);
    }
}
