namespace Tandor.Game.Core;

public sealed partial class SoundManager
{
    private const float TrackChangeSeconds = 1;

    /// <summary>The clip that was started last; none once it counts as finished.</summary>
    private string? _trackName;

    private Routine? trackChangeTask;

    public string? LastPlayedMusic { get; private set; }

    /// <summary>The volume that ramps and fades return to. Tracks start only while it is above 0.</summary>
    public float MusicVolumeInternal { get; private set; } = 1;

    public AudioSource MusicSource => _music;

    public static void PlayMusic(string? music, bool smoothChange = false, bool isLooped = true, bool dontDestroyPlaylist = false)
    {
        if (!dontDestroyPlaylist)
            LastPlaylist = null;
        Instance.StartTrack(music, smoothChange, isLooped);
    }

    public static void StopMusic(Action<bool>? callback = null)
    {
        StopSingleMusic();
        callback?.Invoke(true);
    }

    public static void StopSingleMusic() => Instance._music.Stop();

    public static void SetMusicMuted(bool mute)
    {
        var music = Instance._music;
        music.IsMuted = mute;
        if (mute)
            music.Stop();
        else if (!music.IsPlaying)
            music.Play();
    }

    public static void SetMusicVolume(float volume) => Instance.MusicVolumeInternal = volume;

    public static void SetMusicTime(float seconds) => Instance._music.Position = seconds;

    public static void StartTrackName(string? name) => Instance._trackName = name;

    private void StartTrack(string? name, bool smoothChange, bool isLooped)
    {
        // The latest request wins: an earlier one that is still fading out must not replace it a moment later.
        CancelFade(trackChangeTask);
        if (LastPlayedMusic == name && _music.IsPlaying)
            return;

        if (smoothChange && _music.IsPlaying)
            trackChangeTask = StartRoutine(RampDown(() => ReplaceTrack(name, smoothChange, isLooped)));
        else
            ReplaceTrack(name, smoothChange, isLooped);
    }

    private void ReplaceTrack(string? name, bool smoothChange, bool isLooped)
    {
        _music.Stop();
        EndPlaylistFade();
        LastPlayedMusic = name;
        if (MusicVolumeInternal <= 0 || string.IsNullOrEmpty(name))
            return;

        _music.Clip = LoadClip("Music/" + name);
        _music.Loops = isLooped;
        if (smoothChange)
            StartRoutine(RampUp(TrackChangeSeconds));
        if (!_music.IsMuted)
            _music.Play();
        _trackName = _music.Clip?.Name;
    }
}
