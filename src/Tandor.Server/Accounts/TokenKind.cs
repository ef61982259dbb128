namespace Tandor.Server;

/// <summary>Stored by number.</summary>
internal enum TokenKind
{
    /// <summary>Kept by the game between runs, and exchanged for a session at each start.</summary>
    Login = 1,

    /// <summary>Sent with every request of one run.</summary>
    Session = 2,

    /// <summary>Sent in the link of a confirmation mail.</summary>
    Confirmation = 3,
}
