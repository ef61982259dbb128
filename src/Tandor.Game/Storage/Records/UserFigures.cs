using SQLite;

namespace Tandor.Game.Storage;

/// <summary>An editor figure that the player owns, identified by its kind and variant.</summary>
public sealed class UserFigures
{
    [PrimaryKey, AutoIncrement]
    public int Id { get; set; }

    /// <summary>A <see cref="FigureTypes"/> value.</summary>
    public int FigureType { get; set; }

    /// <summary>Null for a kind that is owned without variants.</summary>
    public int? FigureSpecialType { get; set; }

    /// <summary>Null means unlimited.</summary>
    public int? Count { get; set; }
}
