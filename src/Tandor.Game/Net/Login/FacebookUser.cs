namespace Tandor.Game.Net;

/// <summary>The player as the quick login knows them.</summary>
public sealed class FacebookUser
{
    public string? Id { get; set; }

    public string? LastName { get; set; }

    public string? FirstName { get; set; }

    public string? Email { get; set; }
}
