/*
 * Plays the blast, slide and prize effects on separate channels; the template hands the first two
 * to the opening's time marks and the third to the reward figures, as callbacks.
 */
namespace Tandor.Game.Results;

/// <summary>The sounds that the pack-complete screen's animations raise.</summary>
public sealed class WinPackSounds : Component
{
    public SoundChannel packBlastFXSCh = SoundChannel.Second;
    public SoundChannel packPanelSlideFXSCh = SoundChannel.Third;
    public SoundChannel packPrizeFXSCh = SoundChannel.Fourth;

    public void packBlastFX() => SoundManager.PlaySound("FX-pack-blast", packBlastFXSCh);

    public void packPanelSlideFX() => SoundManager.PlaySound("FX-pack-panel-slide", packPanelSlideFXSCh);

    public void packPrizeFX() => SoundManager.PlaySound("FX-pack-prize", packPrizeFXSCh);
}
