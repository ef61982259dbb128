namespace Tandor.Game.Core;

public sealed partial class SoundManager
{
    private const float RecoverySeconds = 1;

    private bool isInSmoothStartMusicVolume;

    /// <summary>The length of the running ramp-up, which grows with every sound that silences the music meanwhile.</summary>
    private float startMusicVolumeTime;

    private void SilenceMusicFor(AudioClip sound)
    {
        if (_music.IsMuted)
            return;

        _music.Volume = 0;
        if (isInSmoothStartMusicVolume)
            startMusicVolumeTime += RecoverySeconds;
        else
            StartRoutine(RampUp(sound.Length + RecoverySeconds));
    }

    private IEnumerator<Wait> RampUp(float seconds)
    {
        isInSmoothStartMusicVolume = true;
        startMusicVolumeTime = seconds;
        float target = MusicVolumeInternal;
        for (float elapsed = 0; elapsed < startMusicVolumeTime; elapsed += Time.Delta)
        {
            _music.Volume = Maths.Lerp(0, target, elapsed / startMusicVolumeTime);
            yield return Wait.Frame;
        }

        // A second ramp ends with the first, wherever it has got to, and must not leave the music quiet.
        _music.Volume = target;
        isInSmoothStartMusicVolume = false;
        startMusicVolumeTime = 0;
    }

    private IEnumerator<Wait> RampDown(Action then)
    {
        float volume = MusicVolumeInternal;
        for (float elapsed = 0; elapsed < TrackChangeSeconds; elapsed += Time.Delta)
        {
            _music.Volume = volume = Maths.Lerp(volume, 0, elapsed / TrackChangeSeconds);
            yield return Wait.Frame;
        }

        _music.Volume = MusicVolumeInternal;
        then();
    }

    private IEnumerator<Wait> FadeOut(float seconds, Action then)
    {
        float start = _music.Volume;
        for (float elapsed = 0; elapsed < seconds; elapsed += Time.Delta)
        {
            _music.Volume = Maths.Lerp(start, 0, elapsed / seconds);
            yield return Wait.Frame;
        }

        then();
    }

    /// <summary>Stops a fade that is under way and gives back the volume that it took.</summary>
    private void CancelFade(Routine? fade)
    {
        if (fade is not { IsDone: false })
            return;

        fade.Stop();
        _music.Volume = MusicVolumeInternal;
    }
}
