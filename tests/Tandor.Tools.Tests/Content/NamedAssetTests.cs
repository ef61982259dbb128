/*
 * Searches the game's source text with regular expressions for the names of sounds, sprites and
 * texts, and compares them with the files and tables in the assets. Find collects the names, while
 * AssetsIn and KeysOf list what exists in the same form, so a plain set difference shows what is
 * missing. Names that the code puts together from pieces are not found this way.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Tandor.Game.Editor;
using Tandor.Tools.Content;

namespace Tandor.Tools.Tests.Content;

/// <summary>A missing sound is silence and a missing text a blank, so only reading the source finds them all.</summary>
public sealed class NamedAssetTests
{
    /// <summary>A whole literal, and not the beginning or the end of a longer text.</summary>
    private const string Name = """(?<!\+ )"(?<name>[\w-]+)"(?! \+)""";

    /// <summary>A first argument that is a literal, or a choice between two.</summary>
    private const string Argument = $"""\((?:[^,;"]+\? {Name} : )?{Name}""";

    /// <summary>
    /// The sources are read once and kept for all cases, since each pattern runs over the full
    /// text.
    /// </summary>
    private static readonly string[] Sources =
    [
        .. Directory.GetFiles(Path.Combine(Repository.Root, "src", "Tandor.Game"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText),
    ];

    /// <summary>
    /// Each pattern describes the calls that take a name from that folder, and the group "name"
    /// marks the part to look up. The last one also allows slashes, because its names are paths
    /// below Sprites.
    /// </summary>
    [Theory]
    [InlineData("Sounds", $"(?:PlaySound|StopSound){Argument}")]
    [InlineData("Sounds", $"DeathCause \\w+ = new{Argument}")]
    [InlineData("Music", $"PlayMusic{Argument}|Playlist = \\[(?:{Name}(?:, )?)+")]
    [InlineData("Sprites/Icons", $"(?:AddIcon|Ui\\.Icon|AddBttn){Argument}")]
    [InlineData("Sprites/Figures", $"\\b(?:Art|Showing|Part){Argument}")]
    [InlineData("Sprites", """(?:Sprite\.Load|AddImage)\((?:[^,;"]+\? "(?<name>[\w/-]+)" : )?"(?<name>[\w/-]+)"\)""")]
    public void Every_sound_and_sprite_that_the_game_names_exists(string folder, string pattern)
    {
        var names = Find(pattern);

        // A pattern that matches nothing, say after a method is renamed, would otherwise pass
        // unnoticed.
        Assert.NotEmpty(names);
        Assert.Empty(names.Except(AssetsIn(folder)));
    }

    [Fact]
    public void Every_character_has_its_pictures_and_its_voice()
    {
        var pictures = Cast.Characters.SelectMany(character => new[] { character.Profile, character.Back, character.Frame });

        // OfType drops nulls, so a character may lack a picture or a voice, but one that it names
        // must exist.
        Assert.Empty(pictures.OfType<string>().Except(AssetsIn("Sprites")));
        Assert.Empty(Cast.Characters.Select(character => character.Sound).OfType<string>().Except(AssetsIn("Sounds")));
    }

    [Fact]
    public void Every_text_that_the_game_names_is_in_both_tables()
    {
        var (english, russian) = (KeysOf("en"), KeysOf("ru"));
        // A family is what precedes the first underscore of a key, as "menu" in "menu_start". A
        // whole literal that begins with a family and an underscore counts as a text key wherever
        // it stands; the dot in the lookahead below steps over the opening quote.
        var families = english.Where(key => key.Contains('_')).Select(key => key.Split('_')[0]).Distinct();
        var named = Find($"""(?=.(?:{string.Join('|', families)})_){Name}""")
            .Concat(Find($"(?:AddText|SetLocalizedKey|GetLocalizedValue|GetText){Argument}"))
            .Concat(Find($"AddBttn\\([^,()]+, {Name}"))
            .Concat(FigureCatalog.All.SelectMany(entry => Enumerable.Range(0, entry.Variants).Select(entry.NoteKeyAt)))
            .Concat(FigureCatalog.All.Select(entry => entry.NameKey))
            .Except(Find($"const string \\w+Id = {Name}"));

        // Both lists are sorted and lack blank texts, so a key translated in only one language
        // makes them differ.
        Assert.Equal(english, russian);
        Assert.Empty(named.Except(english));
    }

    /// <summary>
    /// Captures and not the group's value, which is only the last one: for a choice between "a" and
    /// "b" both names are needed.
    /// </summary>
    private static List<string> Find(string pattern) =>
    [
        .. Sources.SelectMany(source => Regex.Matches(source, pattern))
            .SelectMany(match => match.Groups["name"].Captures).Select(name => name.Value),
    ];

    private static IEnumerable<string> AssetsIn(string folder)
    {
        string root = Path.Combine(Repository.Assets, folder);
        // The result has the form that the code uses: Levels\one.jpg below the root becomes
        // Levels/one.
        return Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'));
    }

    private static List<string> KeysOf(string language) =>
    [
        .. JObject.Parse(File.ReadAllText(Path.Combine(Repository.Assets, $"localizedText_{language}.json")))["items"]!
            .Where(item => !string.IsNullOrWhiteSpace((string?)item["value"]))
            .Select(item => (string)item["key"]!).Order(StringComparer.Ordinal),
    ];
}
