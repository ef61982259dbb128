namespace Tandor.Game.Net;

/// <summary>Holds a pack that a server sends to what the game writes, as <see cref="ArrivingLevel"/> holds a level.</summary>
public static class ArrivingPack
{
    /// <summary>A reward is a few numbers and a short list of figures; a longer text is no reward that the game writes.</summary>
    public const int LongestReward = 1_000;

    /// <summary>
    /// Cleans and cuts the name and drops a reward longer than any, since a part of it would be wrong. False for a pack whose
    /// id is longer than any the server gives: the player's progress in it goes by that id.
    /// </summary>
    public static bool Bound(PlumoPack pack)
    {
        pack.Name = ShownText.Name(pack.Name, ArrivingLevel.LongestName);
        if (pack.Reward is { Length: > LongestReward })
            pack.Reward = null;
        return pack.PackId is not { Length: > ArrivingLevel.LongestName };
    }
}
