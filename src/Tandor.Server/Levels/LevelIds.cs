using System.Text.RegularExpressions;

namespace Tandor.Server;

/// <summary>A level's id becomes the name of its picture file on every player's device.</summary>
internal static partial class LevelIds
{
    /// <summary>A pack level's id may hold its title, but nothing that leads out of a folder.</summary>
    public static string Plain(string id) => PlainName().IsMatch(id) ? id : throw Refuse.Malformed("name");

    /// <summary>Without underscores a player cannot take an id that the game gives to a level of its own.</summary>
    public static string ShareCode(string id) => CodeLetters().IsMatch(id) ? id : throw Refuse.Malformed("name");

    [GeneratedRegex("""^(?!\.)(?!.*\.\.)[^/\\:*?"<>|\p{Cc}]{1,120}\z""")]
    private static partial Regex PlainName();

    [GeneratedRegex(@"^[A-Za-z0-9-]{1,64}\z")]
    private static partial Regex CodeLetters();
}
