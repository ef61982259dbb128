namespace Tandor.Game.Core;

/// <summary>The server's answer to the question for the latest version of the game.</summary>
public sealed class PlumoVersion
{
    public string? Version { get; set; }
}
