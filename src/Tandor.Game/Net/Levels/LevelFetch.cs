namespace Tandor.Game.Net;

/// <summary>How the download of one level ended.</summary>
public enum LevelFetch
{
    Stored,

    /// <summary>The server has answered that it holds no such level.</summary>
    Missing,
    Failed,
}
