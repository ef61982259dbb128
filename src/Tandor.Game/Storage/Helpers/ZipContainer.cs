namespace Tandor.Game.Storage;

/// <summary>What was read from an archive of levels.</summary>
public sealed class ZipContainer
{
    public string? PacksJson { get; set; }

    /// <summary>The level pictures in archive order. The names are the archive's own and may point anywhere.</summary>
    public List<(byte[] Bytes, string Name)> Images { get; } = [];

    /// <summary>The archive was read to its end. Nothing may be installed from one that was not.</summary>
    public bool IsWhole { get; set; }
}
