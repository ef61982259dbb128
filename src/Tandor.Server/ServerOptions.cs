using System.Globalization;
using System.Net;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tandor.Server;

/// <summary>Everything that can be set about a server.</summary>
public sealed record ServerOptions
{
    private const string SettingsFile = "tandor.settings.json";

    /// <summary>Holds the database, which is all that the server keeps.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Holds the shipped packs and what else a new server starts with.</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>In the clear, though the settings file holds it enciphered.</summary>
    public string PacksPassword { get; init; } = "";

    public string MyLevelsPassword { get; init; } = "";

    /// <summary>Signs the quick login's token. Without it that login is refused.</summary>
    public string SocialSecret { get; init; } = "";

    /// <summary>Logins, registrations and mail requests that one address may make in a minute.</summary>
    public int LoginsPerMinute { get; init; } = 20;

    /// <summary>Writes that one player may make in a minute; one address may make four times as many.</summary>
    public int WritesPerMinute { get; init; } = 600;

    /// <summary>
    /// The proxies whose <c>X-Forwarded-For</c> names the player. From any other peer the header is the sender's own word, and
    /// would let it choose the address that its limits count against.
    /// </summary>
    public IReadOnlyList<IPAddress> TrustedProxies { get; init; } = [];

    /// <summary>Without a mail server every account counts as confirmed.</summary>
    public SmtpOptions? Smtp { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// How long a request waits for the database file while another process, such as a backup, holds a write on it; then it is
    /// told that the server is busy.
    /// </summary>
    public TimeSpan LockWait { get; init; } = TimeSpan.FromSeconds(30);

    public ILogger Log { get; init; } = NullLogger.Instance;

    /// <summary>Reads the settings file beside the program; a variable <c>TANDOR_NAME</c> overrides the setting Name.</summary>
    public static ServerOptions Load(string dataFolder)
    {
        string path = Path.Combine(AppContext.BaseDirectory, SettingsFile);
        using var file = JsonDocument.Parse(File.Exists(path) ? File.ReadAllText(path) : "{}");

        var options = new ServerOptions { DataFolder = dataFolder };
        return options with
        {
            PacksPassword = EncipheredSetting.Read(nameof(PacksPassword), Text(nameof(PacksPassword)), Text("SharedKey")),
            MyLevelsPassword = Text(nameof(MyLevelsPassword)),
            SocialSecret = Text(nameof(SocialSecret)),
            LoginsPerMinute = Number(nameof(LoginsPerMinute), options.LoginsPerMinute),
            WritesPerMinute = Number(nameof(WritesPerMinute), options.WritesPerMinute),
            TrustedProxies = Addresses(nameof(TrustedProxies)),
            Smtp = Text("SmtpHost") == "" ? null : new SmtpOptions
            {
                Host = Text("SmtpHost"),
                Port = Number("SmtpPort", SmtpOptions.SubmissionPort),
                User = Text("SmtpUser"),
                Password = Text("SmtpPassword"),
                From = NeededForMail("SmtpFrom"),
                PublicUrl = NeededForMail("PublicUrl"),
            },
        };

        string Text(string name) =>
            Environment.GetEnvironmentVariable("TANDOR_" + name.ToUpperInvariant())
            ?? (file.RootElement.TryGetProperty(name, out var value) ? value.ToString() : "");

        string NeededForMail(string name) =>
            Text(name) is { Length: > 0 } text ? text : throw new InvalidDataException($"SmtpHost needs the setting {name}.");

        IReadOnlyList<IPAddress> Addresses(string name) => [.. Text(name)
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text => IPAddress.TryParse(text, out var address)
                ? address
                : throw new InvalidDataException($"The setting {name} must be addresses separated by commas."))];

        int Number(string name, int fallback) => Text(name) switch
        {
            "" => fallback,
            var text when int.TryParse(text, CultureInfo.InvariantCulture, out int number) && number > 0 => number,
            _ => throw new InvalidDataException($"The setting {name} must be a positive whole number."),
        };
    }
}
