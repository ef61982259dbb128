namespace Tandor.Desktop;

/// <summary>The command line; null for whatever was not given.</summary>
public sealed record LaunchOptions(string? DataFolder = null, string? Server = null, string? Scene = null);

/// <summary>The game cannot start, for a reason that one line explains to the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
