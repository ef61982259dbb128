namespace Tandor.Game.Net;

public sealed partial class UserLoginManager
{
    private static readonly PerRun<SessionState> State = new(() => new SessionState());

    public static LoginProvider loginProvider => Session.Provider;

    /// <summary>The session token; empty when nobody is logged in.</summary>
    public static string kelvanorToken => Session.Token;

    public static int PlumoUserId => Session.UserId;

    public static string? userName => Session.UserName;

    public static bool isLoggedIn => Session.IsLoggedIn;

    /// <summary>The server reported the account as new, or it was registered in this run.</summary>
    public static bool isNewUser => Session.IsNewUser;

    /// <summary>Tells accounts apart; null when nobody is logged in. Each server counts its players from 1.</summary>
    public static string? Account => isLoggedIn ? $"{PlumoUserId} {Session.Email}" : null;

    private static SessionState Session => State.Value;

    public static void IsNewUser(bool isNew) => Session.IsNewUser = isNew;

    private sealed class SessionState
    {
        public LoginProvider Provider { get; set; }

        public string Token { get; set; } = "";

        public int UserId { get; set; }

        public string? UserName { get; set; }

        public string? Email { get; set; }

        public bool IsLoggedIn { get; set; }

        public bool IsNewUser { get; set; }
    }
}
