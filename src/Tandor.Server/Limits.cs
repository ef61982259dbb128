namespace Tandor.Server;

/// <summary>How much the server takes from one request or one player.</summary>
internal static class Limits
{
    public const int BodyBytes = 64 * 1024;
    public const int LevelBodyBytes = 4 * 1024 * 1024;
    public const int PictureBodyBytes = 512 * 1024;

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
    public const int LevelsPerPlayer = 500;
    public const int PacksPerPlayer = 100;
    public const int UnusedPicturesPerPlayer = 10;
    public const int TokensPerPlayer = 50;

    /// <summary>Of the results, the tips, the passed packs and the votes, each on its own.</summary>
    public const int RowsPerPlayer = 20_000;

    /// <summary>Results, tips or passed packs for levels and packs that the server does not hold, such as a player's own.</summary>
    public const int UnknownRowsPerPlayer = 1_000;

    /// <summary>Of coins and of crystals. The game's rewards come to a few thousand in all.</summary>
    public const int Purse = 100_000_000;

    /// <summary>The editor's field is a square of cells, 30 at the most in the game.</summary>
    public const int EditorField = 2 * Cell;

    /// <summary>The sides of an uploaded picture, in pixels.</summary>
    public const int PictureSide = 2048;
}
