namespace Tandor.Game.Net;

[Flags]
public enum StandardHeaders
{
    None = 0,
    ContentType = 1,
    Accept = 2,

    /// <summary>The session token, sent empty when nobody is logged in.</summary>
    Session = 4,

    Json = ContentType | Accept,
    All = Json | Session,
}
