namespace Tandor.Engine;

/// <param name="Id">Known only to this device and the game server.</param>
/// <param name="Avatar">The name of a packaged sprite.</param>
public sealed record SocialProfile(string Id, string Name, string Avatar = "Ui/avatar");

/// <summary>The quick login: a profile that needs no e-mail address and no password.</summary>
public interface ISocialLogin
{
    /// <summary>The profile, or null when it cannot be had.</summary>
    SocialProfile? GetProfile();
}

public sealed class MemorySocialLogin : ISocialLogin
{
    public SocialProfile? Profile { get; set; } = new(Guid.NewGuid().ToString("N"), "Player");

    public SocialProfile? GetProfile() => Profile;
}
