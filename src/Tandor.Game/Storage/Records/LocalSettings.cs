using SQLite;

namespace Tandor.Game.Storage;

/// <summary>The one row that says what the content database holds.</summary>
public sealed class LocalSettings
{
    [PrimaryKey, AutoIncrement]
    public int LocalSettingsId { get; set; }

    public decimal PacksVersion { get; set; }

    /// <summary>The version of the table layout.</summary>
    public decimal DbVersion { get; set; }
}
