namespace Tandor.Game.Core;

/// <summary>Plays every sound and all the music. It makes itself on first use and outlives scenes.</summary>
public sealed partial class SoundManager : Component
{
    /// <summary>For this long a sound is not cut off by another one that may be skipped.</summary>
    private const float ProtectedSeconds = 0.4f;

    private static readonly PerRun<SoundManager?> _instance = new();

    private readonly AudioSource _music = new();
    private readonly AudioSource[] _sounds = [new(), new(), new(), new(), new()];

    public static SoundManager Instance =>
        _instance.Value ?? new SceneObject("SoundManager (singleton)").Add(new SoundManager());

    /// <summary>Sounds start only while this is above 0; it does not make them quieter.</summary>
    public float SoundsVolumeInternal { get; private set; } = 1;

    private static bool _inited => _instance.Value != null;

    public static AudioClip? LoadClip(string? path) => AudioClip.Load(path);

    public static Task<AudioClip?> LoadClipAsync(string? path) => Run.Current.StartWorker(() => LoadClip(path));

    /// <param name="skipSound">Drops this sound when another has only just started on the channel.</param>
    /// <param name="setMusicQuieter">Silences the music, which then comes back gradually.</param>
    public static void PlaySound(
        string? sound, SoundChannel channel = SoundChannel.First, bool skipSound = false, bool setMusicQuieter = false)
    {
        var source = Instance.SourceOf(channel);
        if (skipSound && source.IsPlaying && source.Clip?.Name != sound && source.Position <= ProtectedSeconds)
            return;

        source.Clip = source.IsMuted ? null : LoadClip("Sounds/" + sound);
        if (source.Clip == null || Instance.SoundsVolumeInternal <= 0)
            return;

        source.Play();
        if (setMusicQuieter)
            Instance.SilenceMusicFor(source.Clip);
    }

    public static void StopSound(string? name)
    {
        foreach (var source in Instance._sounds)
        {
            if (source.Clip?.Name == name)
                source.Stop();
        }
    }

    public static void StopAllSounds()
    {
        foreach (var source in Instance._sounds)
            source.Clip = null;
    }

    public static void SetSoundsMuted(bool mute)
    {
        foreach (var source in Instance._sounds)
            source.IsMuted = mute;
    }

    public static void SetSoundsVolume(float volume) => Instance.SoundsVolumeInternal = volume;

    public AudioSource SourceOf(SoundChannel channel) => _sounds[(int)channel];

    protected override void OnCreate()
    {
        if (_inited)
        {
            Owner.Destroy();
            return;
        }

        _instance.Value = this;
        Owner.KeepAcrossScenes().Add(_music);
        foreach (var source in _sounds)
            Owner.Add(source);
    }

    protected override void OnFrame() => DrivePlaylist();
}
