using SQLite;

namespace Tandor.Game.Story;

/// <summary>A speaker. The С of the table's and the key's name is Cyrillic, and stored files depend on it.</summary>
public sealed class DialogueСharacter
{
    /// <summary>Marks a turn as a full-screen narration card.</summary>
    public const int MeanwhileId = -1;

    /// <summary>Speaks every new turn, and every turn whose own speaker has no row.</summary>
    public const int DefaultId = 1;

    [PrimaryKey]
    public int DialogueСharacterId { get; set; }

    public string? Name { get; set; }

    public string? NameRus { get; set; }

    /// <summary>The sprite of the avatar.</summary>
    public string? Profile { get; set; }

    /// <summary>The sprite behind the character's turn.</summary>
    public string? Back { get; set; }

    /// <summary>The sprite around the avatar.</summary>
    public string? Frame { get; set; }

    /// <summary>Played when a turn of this character opens.</summary>
    public string? Sound { get; set; }

    public string? NameIn(Language language) => language == Language.Russian ? NameRus : Name;
}
