namespace Tandor.Server;

/// <summary>How much the server takes from one request or one player.</summary>
internal static class Limits
{
    /// <summary>What the runtime may take in all, less where a small host bounds its heap.</summary>
    private static readonly long Memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public const int BodyBytes = 64 * 1024;
    public const int LevelBodyBytes = 4 * 1024 * 1024;
    public const int PictureBodyBytes = 512 * 1024;

    /// <summary>The game waits as long for the whole exchange of an upload.</summary>
    public static readonly TimeSpan BodyTime = TimeSpan.FromSeconds(90);

    public static readonly TimeSpan BodyPause = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Of the bytes that the bodies being received hold, past the first <see cref="BodyBytes"/> of each: from one address (four
    /// whole levels at once) and in all. The first bytes of each, all that nearly every body has, count apart.
    /// </summary>
    public const long BodyBytesPerAddress = 4L * LevelBodyBytes;

    public static readonly long BodyBytesInAll = Math.Min(256L * 1024 * 1024, Memory / 8);

    public const long SmallBodyBytesPerAddress = 16L * 1024 * 1024;

    public static readonly long SmallBodyBytesInAll = Math.Min(64L * 1024 * 1024, Memory / 16);

    /// <summary>
    /// Of the large replies that are being sent: those built for one address alone, and all of them, each counted once. A
    /// reply of fewer bytes than the small one, which is nearly every reply, is not counted.
    /// </summary>
    public const long ReplyBytesPerAddress = 32L * 1024 * 1024;

    public static readonly long ReplyBytesInAll = Math.Min(256L * 1024 * 1024, Memory / 4);

    public const int SmallReplyBytes = 64 * 1024;

    /// <summary>Of the large replies kept for the next caller who asks alike.</summary>
    public static readonly long CachedReplyBytes = Math.Min(64L * 1024 * 1024, Memory / 8);

    /// <summary>
    /// Of the requests of megabytes that are worked on at once: the archives and a player's copy that are built, and the large
    /// bodies that are read and stored, each of which takes several times its size while it is worked on.
    /// </summary>
    public const int HeavyBuilds = 2;

    /// <summary>Whether the heap, with these bytes more, stays within three quarters of what the runtime may take.</summary>
    public static bool HeapHasRoom(long bytes) => GC.GetTotalMemory(forceFullCollection: false) + bytes <= Memory / 4 * 3;

    /// <summary>Of what large bodies and replies may leave for the collector before it is asked to collect.</summary>
    public static readonly long GarbageBytes = Math.Min(256L * 1024 * 1024, Memory / 8);

    /// <summary>Of the large levels and list pages that are built anew; those kept are sent at once.</summary>
    public const long HeavyBytesPerSecond = 32L * 1024 * 1024;

    public const int NameLength = 200;
    public const int EmailLength = 254;
    public const int MinPasswordLength = 6;
    public const int PasswordLength = 1024;

    /// <summary>Of a passage, a level's hints or its dialogues.</summary>
    public const int LevelTextLength = 256 * 1024;

    // The game refuses a level beyond these two.
    public const int Figures = 10_000;
    public const int Cell = 500;

    public const int PageSize = 50;

    /// <summary>
    /// Of a level as a reply carries it, and of its preview in a list, which has no figures. Half of what the game reads of a
    /// level, and eleven previews, the game's page, within a sixteenth less than what it reads of a list.
    /// </summary>
    public const int LevelReplyBytes = 4 * 1024 * 1024;

    public const int PreviewReplyBytes = 1024 * 1024;

    /// <summary>A longer page, which only a stranger asks for, ends sooner.</summary>
    public const int PageReplyBytes = 12 * 1024 * 1024;
    public const int LevelsPerPlayer = 500;
    public const int PacksPerPlayer = 100;
    public const int UnusedPicturesPerPlayer = 10;
    public const int TokensPerPlayer = 50;

    /// <summary>
    /// Of a player's levels and pictures together: 500 levels of 130 KB each, more than a board of 30 by 30 with a figure and
    /// an action in every cell, and a picture each.
    /// </summary>
    public const long BytesPerPlayer = 64L * 1024 * 1024;

    /// <summary>Of the results, the tips, the passed packs and the votes, each on its own.</summary>
    public const int RowsPerPlayer = 20_000;

    /// <summary>Results, tips or passed packs for levels and packs that the server does not hold, such as a player's own.</summary>
    public const int UnknownRowsPerPlayer = 1_000;

    /// <summary>Devices whose changes of one player's purse are remembered; a game begins to count anew at each start.</summary>
    public const int PurseDevicesPerPlayer = 1_000;

    /// <summary>Of coins and of crystals. The game's rewards come to a few thousand in all.</summary>
    public const int Purse = 100_000_000;

    /// <summary>The editor's field is a square of cells, 30 at the most in the game.</summary>
    public const int EditorField = 2 * Cell;

    /// <summary>The sides of an uploaded picture, in pixels.</summary>
    public const int PictureSide = 2048;
}
