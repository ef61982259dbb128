namespace Tandor.Game.Net;

/// <summary>What the server says to a request for a level's stars.</summary>
public enum StarsAnswer
{
    /// <summary>No answer came, or the server could not say: the question still stands.</summary>
    None,

    /// <summary>The level awards stars, and this purchase paid for them.</summary>
    Enabled,

    /// <summary>
    /// The level awards stars, which the account had paid for in another purchase: this one gets its price back.
    /// </summary>
    Held,

    /// <summary>The server will not enable them: the price goes back.</summary>
    Refused,
}
