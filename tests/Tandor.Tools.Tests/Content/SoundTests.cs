/*
 * Checks the sound pipeline from its text sources to the clips the game loads. One group compares
 * sources with shipped clips to find stale ones, another decodes every shipped clip and measures
 * it, and the rest render recipes and scores in memory and inspect the samples or the error. The
 * rendering tests share one set of instruments built from an empty text, and the score tests put
 * their own lines after a common three-line opening.
 */
using Tandor.Engine;
using Tandor.Tools.Content;

namespace Tandor.Tools.Tests.Content;

public sealed class SoundTests
{
    private const string TwoBars = "tempo 120\npart p sine release=1\nchords c C3+E3 G3+B3\n";

    private static readonly Instruments Waveforms = new("");

    [Fact]
    public void No_shipped_clip_is_stale() => Assert.Empty(SoundAssets.OfRepository.FindStale());

    [Theory]
    [InlineData("content/sounds/knock.txt")]
    [InlineData("content/instruments.txt")]
    [InlineData("content/sound-manifest.txt")]
    public void A_clip_is_stale_once_a_file_behind_it_changes(string changed)
    {
        using var host = new HeadlessHost();
        string InCopy(string file) => Path.Combine(Platform.DataFolder, file);
        foreach (string folder in new[] { "content/sounds", "content/music" })
            Directory.CreateDirectory(InCopy(folder));
        foreach (string file in new[] { "content/sounds/knock.txt", "content/instruments.txt", "content/sound-manifest.txt" })
            File.Copy(Path.Combine(Repository.Root, file), InCopy(file));
        // Sources come from the copy and clips from the repository, so the test can change a
        // source without touching the real one.
        var sounds = new SoundAssets(InCopy("content"), Repository.Assets);
        // Without this check the last assertion could pass on a clip that was stale before the
        // change.
        Assert.Empty(sounds.FindStale());

        File.WriteAllText(InCopy(changed), "# changed");

        Assert.Equal(["Sounds/knock"], sounds.FindStale());
    }

    [Theory]
    [InlineData("Sounds")]
    [InlineData("Music")]
    public void Every_clip_decodes_to_its_length_is_audible_and_has_headroom(string folder)
    {
        using var host = new HeadlessHost();
        string[] files = Directory.GetFiles(Path.Combine(Assets.Folder, folder));

        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var clip = AudioClip.Load($"{folder}/{Path.GetFileNameWithoutExtension(file)}")!;
            using var reader = new VorbisFile(file);
            // The cast drops the fraction after 2 seconds are added, so more than one second is
            // always spare: a clip of 0.3 s gets room for 2 s. A file that decodes too long
            // therefore shows in the count instead of being cut to fit.
            float[] samples = new float[(int)(clip.Length + 2) * reader.SampleRate * reader.Channels];

            int count = reader.Read(samples);

            // The count covers the samples of all channels together, hence the division by both
            // channels and rate.
            Assert.Equal(clip.Length, (float)count / reader.Channels / reader.SampleRate, 0.0001f);
            Assert.InRange(samples.Max(Math.Abs), Stereo.FromDecibels(-24), Stereo.FromDecibels(-1));
        });
    }

    [Theory]
    [InlineData("sine A4 hold=1", 440)]
    [InlineData("triangle C#3 hold=1", 139)]
    [InlineData("sine Bb3 hold=1 shift=12", 466)]
    public void A_note_sounds_at_its_pitch(string recipe, int hertz)
    {
        var second = Recipe.Render(recipe + " reverb=0", Waveforms)[..Stereo.Rate];

        // Each upward crossing of zero in the left channel marks one cycle, and the slice is one
        // second long, so the count is the pitch in hertz. Bb3 is about 233 Hz, and a shift of 12
        // semitones doubles it to 466.
        int cycles = second.Zip(second.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0);

        Assert.InRange(cycles, hertz - 2, hertz + 2);
    }

    [Fact]
    public void A_score_lasts_exactly_its_bars_and_its_end_runs_into_its_beginning()
    {
        var loop = Score.Render(TwoBars + "phrase long 1:4\nsection c p=long", Waveforms);

        Assert.Equal(4 * Stereo.Rate, loop.Length);
        Assert.True(Stereo.Loudest(loop[..40], 40) > 0.005f);
        // The last two samples are extended in a straight line to predict the next: 0.10 and 0.11
        // would give 0.12. The first sample must lie there, or the loop would click at its seam.
        Assert.Equal(2 * loop[^1].X - loop[^2].X, loop[0].X, 0.0005f);
    }

    [Theory]
    [InlineData("phrase short C4:3", "line 4: The bar 'C4:3' has 3 beats, not 4.")]
    [InlineData("section c p=tune", "line 4: There is no phrase 'tune'.")]
    [InlineData("part q sine loud=1", "line 4: There is no setting 'loud'.")]
    [InlineData("phrase high 3:4\nsection c p=high", "line 5: A chord has no tone 3.")]
    public void A_mistake_in_a_score_is_reported_with_its_line(string line, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Score.Render(TwoBars + line, Waveforms)).Message);
}
