namespace Tandor.Game.Net;

/// <summary>
/// How much each reply may weigh and how long its whole exchange may take. A reply beyond either has failed like any other,
/// so that no server can fill the game's memory or keep a screen waiting for ever.
/// </summary>
internal static class ReplyLimits
{
    /// <summary>A word, a number, a flag or a sync marker, or an error page in their place.</summary>
    public const int Word = 16 * 1024;

    /// <summary>A session, a player's name, a pack's row, the list of packs versions.</summary>
    public const int Record = 256 * 1024;

    /// <summary>The server takes no larger level picture from the game.</summary>
    public const int Picture = 512 * 1024;

    /// <summary>The news.</summary>
    public const int News = 1024 * 1024;

    /// <summary>
    /// A page of eleven community previews. They carry no figures, but their passages, hints and dialogues, which the server
    /// takes up to 256 KiB each.
    /// </summary>
    public const int Page = 16 * 1024 * 1024;

    /// <summary>
    /// The player's copy: some 150 bytes for each level played and fewer for its tips and each passed pack. The server keeps
    /// 20,000 rows of each at the most, which take some 6 MB.
    /// </summary>
    public const int PlayerCopy = 8 * 1024 * 1024;

    /// <summary>One whole level: the server takes a level of up to 4 MiB, which its reply's quoting can make half as long again.</summary>
    public const int Level = 8 * 1024 * 1024;

    /// <summary>A packs archive or the player's own levels, compressed: see <see cref="ZipHelpers"/> for what it may unpack to.</summary>
    public const int Archive = 64 * 1024 * 1024;

    private const double OrdinarySeconds = 30;
    private const double SlowSeconds = 90;
    private const double ArchiveSeconds = 600;

    private static readonly Dictionary<string, (int Bytes, double Seconds)> ByAction = new()
    {
        ["TestConnection"] = (Word, 10),
        ["token"] = (Record, OrdinarySeconds),
        ["Register"] = (Record, OrdinarySeconds),
        ["KelvanorUserInfo"] = (Record, OrdinarySeconds),
        ["GetPlumoUser"] = (Record, OrdinarySeconds),
        ["GetUserPack"] = (Record, OrdinarySeconds),
        ["GetAllPacksList"] = (Record, OrdinarySeconds),
        ["GetVotingsLevel"] = (Record, OrdinarySeconds),
        ["GetLevelImage"] = (Picture, OrdinarySeconds),
        ["GetUsersLevels"] = (Page, SlowSeconds),
        ["GetNews"] = (News, OrdinarySeconds),
        ["GetMyData"] = (PlayerCopy, SlowSeconds),
        ["GetLevel"] = (Level, SlowSeconds),
        ["GetGameLevels"] = (Archive, ArchiveSeconds),
        ["GetMyLevels"] = (Archive, ArchiveSeconds),

        // What these send may be large, though the answer is a word.
        ["SaveUserLevel"] = (Word, SlowSeconds),
        ["SaveLevel"] = (Word, SlowSeconds),
        ["UpdateLevel"] = (Word, SlowSeconds),
        ["UpdateLevelDialogues"] = (Word, SlowSeconds),
        ["UpdateBestScores"] = (Word, SlowSeconds),
        ["SaveMyData"] = (Word, SlowSeconds),
        ["SaveLevelImage"] = (Word, SlowSeconds),
    };

    /// <summary>The limits of the request to the path. A request not named above is answered with a word.</summary>
    public static (int Bytes, TimeSpan Deadline) For(string path)
    {
        var (bytes, seconds) = ByAction.GetValueOrDefault(path[(path.LastIndexOf('/') + 1)..], (Word, OrdinarySeconds));
        return (bytes, TimeSpan.FromSeconds(seconds));
    }
}
