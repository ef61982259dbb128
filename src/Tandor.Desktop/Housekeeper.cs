using Tandor.Server;

namespace Tandor.Desktop;

/// <summary>Gives back the memory of the screens that the player has left, so that a long session stays small.</summary>
internal sealed class Housekeeper
{
    private const int TicksBetweenRounds = 2 * Time.TicksPerSecond;

    private long lastRound;

    /// <summary>Called between frames, while no picture is being drawn.</summary>
    public void Tidy(Run run)
    {
        if (run.TickCount - lastRound < TicksBetweenRounds)
            return;

        lastRound = run.TickCount;
        Sprite.ReleaseUnused();
        if (NativeHeap.CanTrim)
            Task.Run(NativeHeap.Trim);
    }
}
