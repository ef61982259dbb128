namespace Tandor.Game.Core;

public sealed partial class SoundManager
{
    private const int PlaysPerTrack = 3;
    private const float PlaylistFadeSeconds = 5;

    private static readonly PerRun<int> CurrentIndex = new();
    private static readonly PerRun<string[]?> Playlist = new();

    private int currentTrackPlayTimesCount;

    private bool isPlaylistPaused;
    private string[]? pausedLastPlaylist;
    private float pausedCurrentTime;
    private Routine? upPauseTask;

    private bool _isInPlaylistStartFadeOut;
    private Routine? fadeTask;
    private float musicVolumeInternalBeforeFadeOut;

    /// <summary>The place in the playlist. It outlasts other music, so a list given again goes on where it stood.</summary>
    public static int currentIndex { get => CurrentIndex.Value; private set => CurrentIndex.Value = value; }

    public static string[]? LastPlaylist { get => Playlist.Value; private set => Playlist.Value = value; }

    /// <summary>Plays each track three times, then the next, and starts over after the last.</summary>
    /// <param name="isLooped">Makes no difference: a playlist always starts over.</param>
    public static void PlayMusicList(string[] list, bool smoothChange = false, bool isLooped = true)
    {
        LastPlaylist = list;
        if (currentIndex >= list.Length)
            currentIndex = 0;
        Instance.StartTrack(list.ElementAtOrDefault(currentIndex), smoothChange, isLooped: false);
    }

    public static void ContinuePlayMusicList()
    {
        Instance.EndPlaylistFade();
        if (LastPlaylist is { } list && currentIndex < list.Length)
            Instance.StartTrack(list[currentIndex], smoothChange: false, isLooped: false);
    }

    public static bool IsPlaylistPaused() => Instance.isPlaylistPaused;

    public static void PausePlaylist() => Instance.Pause();

    /// <summary>Fades out whatever plays meanwhile, then takes up the paused track where it stopped.</summary>
    public static void UnPausePlaylist(float fadeTime = 0) => Instance.UnPause(fadeTime);

    /// <summary>Forgets a pause. The playlist and the place in it stay.</summary>
    public static void ClearPlaylist()
    {
        Instance.ForgetPause();
        Instance.CancelFade(Instance.upPauseTask);
    }

    private void Pause()
    {
        // The playlist may still be on its way back from the last dialogue, and would cut this one's music short.
        CancelFade(upPauseTask);
        if (!_music.IsPlaying)
            return;

        // During a pause it is a dialogue's music that plays, whose position says nothing about the paused track.
        if (!isPlaylistPaused)
            pausedCurrentTime = _music.Position;
        isPlaylistPaused = true;
        pausedLastPlaylist = LastPlaylist;
        _music.Stop();
    }

    private void UnPause(float fadeTime)
    {
        // Of two fades the later would find the pause forgotten and drop the playlist.
        upPauseTask?.Stop();
        float volume = MusicVolumeInternal;
        upPauseTask = StartRoutine(FadeOut(_music.IsPlaying ? fadeTime : 0, () => Resume(volume)));
    }

    private void Resume(float volume)
    {
        float position = pausedCurrentTime;
        _music.Volume = MusicVolumeInternal = volume;
        LastPlaylist = pausedLastPlaylist;
        ForgetPause();
        ContinuePlayMusicList();
        _music.Position = position;
    }

    private void ForgetPause() => (isPlaylistPaused, pausedLastPlaylist, pausedCurrentTime) = (false, null, 0);

    private void DrivePlaylist()
    {
        if (LastPlaylist is not { Length: > 0 } list || _music.IsMuted || isPlaylistPaused)
            return;

        if (!_music.IsPlaying || _music.Clip?.Name != _trackName)
            FinishTrack(list);
        else if (!_isInPlaylistStartFadeOut && IsNearEndOf(list))
            StartPlaylistFade();
    }

    private bool IsNearEndOf(string[] list) =>
        currentIndex == list.Length - 1
        && currentTrackPlayTimesCount == PlaysPerTrack - 1
        && _music.Position >= _music.Clip!.Length - PlaylistFadeSeconds;

    private void FinishTrack(string[] list)
    {
        Log.Debug($"{_trackName}, {_music.IsPlaying}, {_music.Clip?.Name}");
        _trackName = null;
        if (++currentTrackPlayTimesCount == PlaysPerTrack)
        {
            currentTrackPlayTimesCount = 0;
            currentIndex++;
        }

        if (currentIndex >= list.Length)
            currentIndex = 0;
        ContinuePlayMusicList();
    }

    private void StartPlaylistFade()
    {
        Log.Debug("StartPlaylistFadeOut");
        _isInPlaylistStartFadeOut = true;
        musicVolumeInternalBeforeFadeOut = MusicVolumeInternal;
        fadeTask = StartRoutine(FadeOut(PlaylistFadeSeconds, () => _isInPlaylistStartFadeOut = false));
    }

    private void EndPlaylistFade()
    {
        if (fadeTask == null)
            return;

        fadeTask.Stop();
        fadeTask = null;
        _isInPlaylistStartFadeOut = false;
        _music.Volume = MusicVolumeInternal = musicVolumeInternalBeforeFadeOut;
    }
}
