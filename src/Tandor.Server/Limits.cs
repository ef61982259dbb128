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
}
