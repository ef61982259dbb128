namespace Tandor.Server;

/// <summary>How confirmation mails are sent.</summary>
public sealed class SmtpOptions
{
    public const int SubmissionPort = 587;

    public required string Host { get; init; }

    public int Port { get; init; } = SubmissionPort;

    public string User { get; init; } = "";

    public string Password { get; init; } = "";

    public required string From { get; init; }

    /// <summary>Where players reach the server. A link is never built from a request's own Host header, which can lie.</summary>
    public required string PublicUrl { get; init; }
}
