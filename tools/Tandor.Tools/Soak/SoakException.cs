namespace Tandor.Tools.Soak;

/// <summary>The game threw nothing, but is in a state that a player must never meet.</summary>
internal sealed class SoakException(string message) : Exception(message);
