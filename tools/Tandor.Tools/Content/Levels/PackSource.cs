/*
 * Turns a pack folder into a PlumoPack. The constructor reads the settings and the level files,
 * but most settings are converted only when ToRecord asks for them, so a bad number or GUID throws
 * there. ToRecord leaves the making of each level to the caller's function and then stamps it with
 * its id, pack number and position. Positions follow the ordinal order of the paths, so renaming a
 * level file can move it within the pack.
 */
using System.Globalization;
using Tandor.Game.Editor;

namespace Tandor.Tools.Content;

/// <summary>A folder of content/packs: pack.txt, and the levels in the order of their file names.</summary>
public sealed class PackSource
{
    public const string FileName = "pack.txt";

    private const int MostFigureCells = 3;
    private const int PiecesPerFigure = 20;

    private static readonly string[] Keys = ["name", "id", "guid", "kind", "difficulty", "coins", "cells", "figures"];
    /// <summary>
    /// A fixed date keeps the record the same from build to build; a running clock would make
    /// unchanged packs look new.
    /// </summary>
    private static readonly DateTime Created = new(2026, 1, 1);

    private readonly SourceFile file;

    public PackSource(string folder)
    {
        file = new SourceFile(Path.Combine(folder, FileName), Keys);
        Levels = [.. LevelSource.FilesAt(folder).Select(LevelSource.Read)];
    }

    public List<LevelSource> Levels { get; }

    private int Number => file.Require("id").ToNumber();

    /// <summary>
    /// Parsing is only a check: the text goes into the record as it was written.
    /// </summary>
    private string UniqueId => file.Require("guid") is var line && Guid.TryParse(line.Text, out _)
        ? line.Text
        : throw line.Mistake($"\"{line.Text}\" is no GUID.");

    private float Difficulty =>
        file.Require("difficulty") is var line && float.TryParse(line.Text, CultureInfo.InvariantCulture, out float difficulty)
            ? difficulty
            : throw line.Mistake($"\"{line.Text}\" is no number.");

    private int StoryType => file.Require("kind").Text switch
    {
        "story" => PlumoPack.StoryPackType,
        "regular" => PlumoPack.RegularType,
        _ => throw file.Require("kind").Mistake("A pack is \"story\" or \"regular\"."),
    };

    /// <summary>
    /// Coins 50 and cells 2 give "c:50|e:2". The figures part is left out altogether when the key
    /// is missing or empty.
    /// </summary>
    private string Reward => $"c:{file.Require("coins").ToNumber()}|e:{file.Require("cells").ToNumber()}"
        + (file["figures"] is { } figures ? "|f:" + FigureCells(figures) : "");

    /// <summary>Players' results are kept under this id, and it names the level's picture.</summary>
    public string IdOf(LevelSource level) => level.Id
        ?? $"pack_{Number}_{string.Concat(level.Name.Where(letter => char.IsAsciiLetterOrDigit(letter) || letter == ' '))}";

    /// <param name="play">Makes a level's record.</param>
    public PlumoPack ToRecord(int sortNum, decimal version, Func<LevelSource, PlumoLevel> play) => new()
    {
        PlumoPackId = Number,
        PackId = UniqueId,
        Name = file.Require("name").Text,
        Reward = Reward,
        SortNum = sortNum,
        PackVersion = version,
        IsPublished = true,
        InProgress = Levels.Count == 0,
        Difficulty = Difficulty,
        StoryType = StoryType,
        DateCreated = Created,
        Levels = [.. Levels.Select((source, index) =>
        {
            // The id is set after playing and replaces whatever the record held. Without an id of
            // its own, a level named "Two Doors!" in pack 3 becomes "pack_3_Two Doors".
            var level = play(source);
            (level.LevelId, level.PlumoPackId, level.SortNum) = (IdOf(source), Number, index + 1);
            return level;
        })],
    };

    private static string FigureCells(SourceFile.Line line) => line.Text.Split(';') is { Length: <= MostFigureCells } cells
        ? string.Join(';', cells.Select(cell => FigureCell(line with { Text = cell })))
        : throw line.Mistake($"A pack gives at most {MostFigureCells} cells of figures.");

    /// <summary>
    /// A kind with all its variants, or with those listed, as in "Teleport 1 2". Owned variants count from 0 for every kind.
    /// </summary>
    private static string FigureCell(SourceFile.Line cell)
    {
        // Kinds are matched by exact name, case included. An empty cell, as after a trailing
        // semicolon, matches none and is refused here.
        var entry = FigureCatalog.All.FirstOrDefault(entry => entry.Kind.ToString() == cell.Words.FirstOrDefault())
            ?? throw cell.Mistake($"\"{cell.Text.Trim()}\" is no kind of figure.");
        var all = Enumerable.Range(0, entry.Variants);
        var variants = cell.Words.Length > 1 ? cell.Words.Skip(1).Select(cell.ToNumber) : all;
        // With 4 variants, 0 to 3 pass and 4 is refused. A kind without variants accepts no listed
        // number, and its bare name falls back to NoVariant below.
        if (variants.Except(all).Any())
            throw cell.Mistake($"{entry.Kind} has {entry.Variants} variants, counted from 0.");

        // "Teleport 1 2" becomes the kind's number followed by ",1'2_20".
        return $"{(int)entry.Kind},{string.Join('\'', variants.DefaultIfEmpty(ModelHelpers.NoVariant))}_{PiecesPerFigure}";
    }
}
