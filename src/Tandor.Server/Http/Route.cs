namespace Tandor.Server;

internal sealed record Route(string Method, string Path, Access Access, Func<Call, Task<Reply>> Endpoint)
{
    public int MaxBodyBytes { get; init; } = Limits.BodyBytes;

    public bool IsRateLimited { get; init; }

    /// <summary>Stores something, and so counts against the limits of writes. Every request but a GET does.</summary>
    public bool IsWrite { get; init; } = Method != "GET";

    /// <summary>Builds a reply of megabytes, and waits for its turn among the few that are built at once.</summary>
    public bool IsHeavy { get; init; }

    /// <summary>False for a route that reads nothing that a first start imports.</summary>
    public bool WaitsForShipped { get; init; } = true;

    public static Route Get(string path, Access access, Func<Call, Reply> endpoint) =>
        new("GET", path, access, call => Task.FromResult(endpoint(call)));

    public static Route Put(string path, Access access, Func<Call, Reply> endpoint, int maxBodyBytes = Limits.BodyBytes) =>
        new("PUT", path, access, call => Task.FromResult(endpoint(call))) { MaxBodyBytes = maxBodyBytes };
}
