namespace Tandor.Game.Visuals;

// PENDING: the player's own settings.
internal static class PendingSettings
{
    public static bool IsLowBackground => false;

    public static bool RemoveBackground => false;

    public static bool IsScreenShakeDisabled => false;
}
