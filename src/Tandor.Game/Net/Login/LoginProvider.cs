namespace Tandor.Game.Net;

public enum LoginProvider
{
    /// <summary>The quick login with the platform's profile.</summary>
    Facebook = 1,

    /// <summary>An account with an e-mail address and a password.</summary>
    Kelvanor = 2,
}
