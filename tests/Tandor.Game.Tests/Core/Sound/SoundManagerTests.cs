/*
 * Checks the rules by which SoundManager shares out channels, fades music and runs playlists. Time
 * moves only when a test ticks the HeadlessHost, so fades and track ends fall at moments the test
 * can work out. Tests call the static SoundManager and read the result from its sources through
 * Music and First. Since that state is static, each test gets a host of its own and disposes of it
 * at the end.
 */
using Tandor.Engine;
using Tandor.Game.Core;

namespace Tandor.Game.Tests.Core;

public sealed class SoundManagerTests : IDisposable
{
    private static readonly string[] Playlist = ["PlumoPower", "dark-space"];

    private readonly HeadlessHost host = new();

    private static AudioSource Music => SoundManager.Instance.MusicSource;

    private static AudioSource First => SoundManager.Instance.SourceOf(SoundChannel.First);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The "exit" sound has been playing for the given time when the second one arrives. It holds
    /// its channel only if the newcomer is skippable, has another name and comes early enough: 0.3
    /// s is early, 0.5 s is not. In the other rows the second sound starts from 0, even when it is
    /// "exit" again.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "knock", true, "exit", 0.3f)]
    [InlineData(0.5f, "knock", true, "knock", 0)]
    [InlineData(0.3f, "knock", false, "knock", 0)]
    [InlineData(0.3f, "exit", true, "exit", 0)]
    public void A_skippable_sound_yields_to_another_that_has_just_begun(
        float after, string second, bool skip, string heard, float position)
    {
        SoundManager.PlaySound("exit");
        host.TickSeconds(after);

        SoundManager.PlaySound(second, SoundChannel.First, skip);

        Assert.Equal(heard, First.Clip?.Name);
        Assert.Equal(position, First.Position, 0.001f);
    }

    [Theory]
    [InlineData("no-such-sound", false, 1)]
    [InlineData("../Music/main-menu", false, 1)]
    [InlineData(null, false, 1)]
    [InlineData("knock", true, 1)]
    [InlineData("knock", false, 0)]
    public void A_sound_that_cannot_start_still_clears_its_channel(string? name, bool isMuted, float volume)
    {
        SoundManager.PlaySound("exit");
        SoundManager.SetSoundsMuted(isMuted);
        SoundManager.SetSoundsVolume(volume);

        // The request would also silence the music, but as no sound starts, the music must stay at
        // volume 1. Otherwise it would be turned down for a sound nobody hears.
        SoundManager.PlaySound(name, setMusicQuieter: true);

        Assert.False(First.IsPlaying);
        Assert.Equal(1, Music.Volume);
    }

    [Fact]
    public void Stopping_a_sound_by_name_spares_the_others_which_end_on_game_time()
    {
        SoundManager.PlaySound("exit");
        // A sound sent to Max is played by the source of the Fifth channel, which is the one
        // checked below.
        SoundManager.PlaySound("sled", SoundChannel.Max);

        SoundManager.StopSound("sled");

        Assert.False(SoundManager.Instance.SourceOf(SoundChannel.Fifth).IsPlaying);
        // Brings "exit" to 0.05 s before its end; the next 0.1 s carries it over. Nothing pulls
        // from the mixer here, so the end must come from ticks alone.
        host.TickSeconds(First.Clip!.Length - 0.05f);
        Assert.True(First.IsPlaying);
        host.TickSeconds(0.1f);
        Assert.False(First.IsPlaying);
    }

    [Fact]
    public void Silenced_music_comes_back_a_second_later_for_each_sound()
    {
        SoundManager.PlayMusic("main-menu");
        SoundManager.PlaySound("exit", setMusicQuieter: true);
        SoundManager.PlaySound("knock", SoundChannel.Second, setMusicQuieter: true);
        // Two silencing sounds add a second each to the length of "exit". The volume climbs
        // throughout that time: if "exit" lasted 3 s, it would be 0.5 after 2.5 s and 1 after 5 s.
        float half = (First.Clip!.Length + 2) / 2;

        Assert.Equal(0, Music.Volume);
        host.TickSeconds(half);
        Assert.Equal(0.5f, Music.Volume, 0.01f);
        host.TickSeconds(half + 0.1f);
        Assert.Equal(1, Music.Volume);
    }

    [Fact]
    public void A_smooth_change_fades_down_and_up_and_the_same_track_just_goes_on()
    {
        SoundManager.PlayMusic("main-menu");
        SoundManager.PlayMusic("pack-winner", smoothChange: true);

        // After half a second the old track is almost silent but still in place.
        host.TickSeconds(0.5f);
        Assert.Equal("main-menu", Music.Clip?.Name);
        Assert.InRange(Music.Volume, 0, 0.1f);

        host.TickSeconds(1);
        // At 1.5 s the new track stands at 0.5 s and half volume, so the switch came at about 1 s.
        // Asking for the same track again must neither restart it nor cut its fade short.
        SoundManager.PlayMusic("pack-winner");
        Assert.Equal("pack-winner", Music.Clip?.Name);
        Assert.Equal(0.5f, Music.Volume, 0.05f);
        Assert.Equal(0.5f, Music.Position, 0.05f);
    }

    [Fact]
    public void A_playlist_plays_each_track_three_times_and_fades_at_the_end_of_every_round()
    {
        SoundManager.PlayMusicList(Playlist);

        // Twelve plays are two rounds of two tracks played three times each. Play 4, for example,
        // gives 4 / 3 % 2 = 1, the second track.
        for (int play = 0; play < 12; play++)
        {
            Assert.Equal((Playlist[play / 3 % 2], 1), (Music.Clip?.Name, Music.Volume));
            SkipToEnd(secondsLeft: 5);
            host.TickSeconds(2.5f);
            // With 2.5 s left the volume is 0.5 only in plays 5 and 11, the last of each round.
            // The 2.6 s that follow carry the track just past its end, and the next play must
            // begin at volume 1.
            Assert.Equal(play % 6 == 5 ? 0.5f : 1, Music.Volume, 0.02f);
            host.TickSeconds(2.6f);
        }
    }

    [Fact]
    public void A_playlist_passes_over_a_missing_track()
    {
        SoundManager.PlayMusicList(["no-such-track", "PlumoHJ"]);

        host.Tick(3);

        Assert.Equal(("PlumoHJ", true), (Music.Clip?.Name, Music.IsPlaying));
    }

    [Fact]
    public void A_paused_track_resumes_where_it_stopped_whatever_a_dialogue_played()
    {
        SoundManager.PlayMusicList(Playlist);
        host.TickSeconds(10);
        foreach (string music in new[] { "story-murk", "story-home" })
        {
            // The second pass pauses a playlist that is already paused while dialogue music plays.
            // The place remembered must stay at 10 s in "PlumoPower" and not become that of
            // "story-murk".
            SoundManager.PausePlaylist();
            SoundManager.PlayMusic(music, dontDestroyPlaylist: true);
            host.TickSeconds(2);
        }

        SoundManager.UnPausePlaylist(5);
        host.TickSeconds(1);
        // The second call takes over the fade from where it stands. One second of five leaves the
        // volume at 0.8, and half of the new three seconds brings it to 0.4.
        SoundManager.UnPausePlaylist(3);
        host.TickSeconds(1.5f);
        Assert.Equal("story-home", Music.Clip?.Name);
        Assert.Equal(0.4f, Music.Volume, 0.02f);

        host.TickSeconds(5.5f);
        Assert.Equal(("PlumoPower", 1), (Music.Clip?.Name, Music.Volume));
        // The fade needs 1.5 s of the last 5.5 s to finish. The remaining 4 s are played from the
        // remembered 10 s, which gives 14.
        Assert.Equal(14, Music.Position, 0.05f);
        Assert.Same(Playlist, SoundManager.LastPlaylist);
    }

    [Theory]
    [InlineData("end of the list")]
    [InlineData("end of a pause")]
    [InlineData("change of track")]
    public void Music_started_during_a_fade_plays_at_full_volume(string fade)
    {
        SoundManager.PlayMusicList(["PlumoHJ"]);
        switch (fade)
        {
            case "end of the list":
                // The only track is played three times, so two skips to its very end use up the
                // first two plays. The third is left 4 s before its end, inside the fade that
                // closes the round.
                for (int play = 0; play < 3; play++)
                {
                    SkipToEnd(secondsLeft: play < 2 ? 0 : 4);
                    host.Tick();
                }
                break;
            case "end of a pause":
                SoundManager.PausePlaylist();
                SoundManager.PlayMusic("story-murk", dontDestroyPlaylist: true);
                SoundManager.UnPausePlaylist(3);
                break;
            default:
                SoundManager.PlayMusic("pack-winner", smoothChange: true);
                break;
        }

        host.TickSeconds(0.5f);
        Assert.True(Music.Volume < 1);
        SoundManager.ClearPlaylist();
        SoundManager.PlayMusic("main-menu");
        // Six seconds outlast the fades begun above, so one left running would by now have lowered
        // the volume or changed the track.
        host.TickSeconds(6);

        Assert.Equal(("main-menu", 1), (Music.Clip?.Name, Music.Volume));
    }

    [Fact]
    public void Muted_music_waits_and_starts_from_its_beginning()
    {
        SoundManager.SetMusicMuted(true);
        SoundManager.PlayMusicList(Playlist);
        host.TickSeconds(3);
        Assert.False(Music.IsPlaying);

        SoundManager.SetMusicMuted(false);

        // No tick follows the unmuting, so the track must start within that call, and the 3 s
        // spent muted must not count towards its position.
        Assert.Equal(("PlumoPower", true, 0), (Music.Clip?.Name, Music.IsPlaying, Music.Position));
    }

    /// <summary>
    /// Leaves the given number of seconds to play without ticking through the track. A clip must
    /// already be set.
    /// </summary>
    private static void SkipToEnd(float secondsLeft) => SoundManager.SetMusicTime(Music.Clip!.Length - secondsLeft);
}
