namespace Tandor.Game.Core;

/// <summary>A level that cannot be played. The key names the text that tells the player why.</summary>
public sealed class LevelRefusedException(string textKey, string message, Exception? cause = null) : Exception(message, cause)
{
    public string TextKey { get; } = textKey;
}
