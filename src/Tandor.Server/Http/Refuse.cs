/*
 * Makes the exceptions that end a request, each pairing an HTTP status with a short reason. The
 * methods only return them: the caller must write the throw, which lets a refusal stand inside an
 * expression, as in "?? throw".
 */
using Microsoft.AspNetCore.Http;

namespace Tandor.Server;

internal static class Refuse
{
    /// <summary>
    /// Malformed("JSON") gives status 400 with "bad JSON".
    /// </summary>
    public static RefusalException Malformed(string what) => new(StatusCodes.Status400BadRequest, $"bad {what}");

    public static RefusalException Stranger() => new(StatusCodes.Status401Unauthorized, "not logged in");

    public static RefusalException Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static RefusalException Missing(string what) => new(StatusCodes.Status404NotFound, $"no such {what}");

    public static RefusalException MissingLevel() => new(StatusCodes.Status404NotFound, "levelNotExists");

    /// <summary>For a row that will never be taken as it stands; the game stops sending it.</summary>
    public static RefusalException NotTaken(string reason) => new(StatusCodes.Status422UnprocessableEntity, reason);

    public static RefusalException TooLarge() => new(StatusCodes.Status413PayloadTooLarge, "too large");
}
