namespace Tandor.Game.Core;

/// <summary>A new sound cuts off the one on its channel and overlaps those on the others.</summary>
public enum SoundChannel
{
    First,
    Second,
    Third,
    Fourth,
    Fifth,
    Max = Fifth,
}
