/*
 * Pairs a version number with whether its archive is stored.
 */
namespace Tandor.Server;

internal sealed record PackVersion(decimal Version, bool IsPublished);
