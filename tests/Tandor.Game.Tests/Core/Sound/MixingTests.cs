/*
 * Checks the sound that AudioMixer produces, by pulling samples from it in place of a sound card.
 * The constructor marks the mixer as having a device, SoundManager starts or stops sounds, and
 * Listen collects what Mix returns. Decode reads the same clip straight from its Vorbis file, and
 * LeastDifference slides the recording along it, so a test need not know at which sample the
 * recording began.
 */
using Tandor.Engine;
using Tandor.Game.Core;

namespace Tandor.Game.Tests.Core;

/// <summary>Pulls from the mixer as a device would, and compares what is heard with the shipped files.</summary>
public sealed class MixingTests : IDisposable
{
    /// <summary>
    /// Counts samples of all channels together, so slices cut at whole seconds start on the first
    /// channel.
    /// </summary>
    private const int Second = AudioMixer.SampleRate * AudioMixer.Channels;

    private readonly HeadlessHost host = new();

    public MixingTests() => AudioMixer.Current.HasDevice = true;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_loop_comes_round_without_losing_a_sample()
    {
        float[] file = Decode("Music/pack-winner");
        SoundManager.PlayMusic("pack-winner");

        float[] heard = Listen(file.Length + Second);

        // The last one and a half seconds heard begin about half a second before the end of the
        // file and run a second into the next round. The joined piece, the last second plus the
        // first two, holds that with room on both sides.
        Assert.InRange(LeastDifference(heard[^(Second * 3 / 2)..], [.. file[^Second..], .. file[..(2 * Second)]]), 0, 1e-4);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(21)]
    public void A_track_can_be_taken_up_in_the_middle(float seconds)
    {
        // The track starts with the device absent and is moved with it present. No Mix call comes
        // between, so Listen draws its first samples only after the jump.
        AudioMixer.Current.HasDevice = false;
        SoundManager.PlayMusic("pack-winner");
        AudioMixer.Current.HasDevice = true;

        SoundManager.SetMusicTime(seconds);

        // The cast applies to seconds alone: 0.02 gives a window from 0 to 1 s, 21 one from 21 to
        // 22 s. The quarter second kept from the recording falls inside it, from about 0.27 s or
        // 21.25 s.
        float[] expected = Decode("Music/pack-winner").AsSpan((int)seconds * Second, Second).ToArray();
        Assert.InRange(LeastDifference(Listen(Second / 2)[(Second / 4)..], expected), 0, 1e-4);
    }

    [Fact]
    public void Every_effect_is_heard()
    {
        Assert.All(Directory.GetFiles(Path.Combine(Assets.Folder, "Sounds")), file =>
        {
            SoundManager.PlaySound(Path.GetFileNameWithoutExtension(file));
            Assert.InRange(Listen(3 * Second).Max(), 0.05f, 1);
        });
    }

    [Fact]
    public void A_stop_dies_away_instead_of_clicking()
    {
        SoundManager.PlaySound("explosion-bomb");
        Listen(Second / 50);

        SoundManager.StopAllSounds();

        float[] after = new float[Second / 10];
        AudioMixer.Current.Mix(after);
        // Ten pieces of 10 ms each: the first is still loud, the second is below a third of it,
        // and from 20 ms on the output must be exactly zero.
        float[] peaks = [.. after.Chunk(Second / 100).Select(piece => piece.Max(Math.Abs))];
        Assert.True(peaks[0] > 0.05f && peaks[1] < peaks[0] / 3);
        Assert.All(peaks[2..], peak => Assert.Equal(0, peak));
    }

    /// <summary>Waits for the clip to be opened on its worker, then records.</summary>
    private static float[] Listen(int samples)
    {
        float[] frame = new float[AudioMixer.Channels], heard = new float[samples];
        var deadline = DateTime.UtcNow.AddMinutes(1);
        // Mixes one frame at a time until the first channel is not zero, so silence at the start
        // is used up and not recorded. After a minute it gives up, and the caller's comparison
        // fails instead of the test hanging.
        while (frame[0] == 0 && DateTime.UtcNow < deadline)
            AudioMixer.Current.Mix(frame);

        AudioMixer.Current.Mix(heard);
        return heard;
    }

    private static float[] Decode(string clip)
    {
        using var reader = new VorbisFile(Assets.Find(clip + ".ogg")!);
        // Adding one before the cast rounds up past the clip's end: 12.4 s gets room for 13 s. The
        // slice then keeps only what Read delivered.
        float[] samples = new float[(int)(AudioClip.Load(clip)!.Length + 1) * Second];
        return samples[..reader.Read(samples)];
    }

    /// <summary>The largest difference between samples where the piece best fits into the whole.</summary>
    private static float LeastDifference(float[] piece, float[] whole)
    {
        float least = float.MaxValue;
        // Stepping by whole frames compares left with left. If the piece is longer than the whole,
        // no offset is tried and float.MaxValue comes back, which fails the range check.
        for (int offset = 0; offset + piece.Length <= whole.Length; offset += AudioMixer.Channels)
        {
            float largest = 0;
            // Stops early once this offset cannot beat the best one or has reached 0.01, so a
            // result of 0.01 or more only means "no match" and is not an exact difference.
            for (int i = 0; i < piece.Length && largest < Math.Min(least, 0.01f); i++)
                largest = Math.Max(largest, Math.Abs(piece[i] - whole[offset + i]));
            least = Math.Min(least, largest);
        }

        return least;
    }
}
