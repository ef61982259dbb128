/*
 * Carries the server assembly's three-part version to the game as JSON.
 */
namespace Tandor.Server;

internal sealed record GameVersion(string Version);
