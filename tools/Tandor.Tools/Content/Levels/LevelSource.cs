/*
 * Parses one level's text file into a board, hints and dialogues, and makes a PlumoLevel of them.
 * Construction reads the sections, but the moves are looked up on access, so a missing solution
 * shows only when something asks for it. ToBoard gives a level fit for playing; ToRecord starts
 * from that, plays both solutions in a HeadlessGame and takes targets and passages from the runs.
 * WriteSolutions changes the file alone: an instance already read keeps its old moves.
 */
using System.Text.RegularExpressions;
using Tandor.Tools.Boards;
using Tandor.Tools.Headless;
using Tandor.Tools.Solving;

namespace Tandor.Tools.Content;

/// <summary>A level's file in content/. docs/levels.md describes the format.</summary>
public sealed partial class LevelSource
{
    private readonly SourceFile file;
    private readonly BoardText? board;
    private readonly List<BaseHint> hints = [];
    private readonly List<Dialogue> dialogues = [];

    private LevelSource(string path)
    {
        file = new SourceFile(path, "name", "idea", "id", "steps", "score");
        Name = file.Require("name").Text;
        file.Require("idea");
        // A head other than board and hints is taken for a dialogue, so a misspelt one ends up in
        // DialogueSource.Read. That call also gets the dialogues read before it.
        foreach (var (head, lines) in file.Sections)
        {
            if (head.Text == "board")
                board = ReadBoard(head, lines);
            else if (head.Text == "hints")
                hints.AddRange(lines.SelectMany(ReadHints));
            else
                dialogues.Add(DialogueSource.Read(head, lines, dialogues));
        }

        if (board == null)
            throw file.Top.Mistake("[board] is missing.");
    }

    public string Path => file.Path;

    public string Name { get; }

    /// <summary>Stated only where it must not follow the name.</summary>
    public string? Id => file["id"]?.Text;

    public string StepMoves => Moves("steps").Text;

    public string ScoreMoves => Moves("score").Text;

    /// <exception cref="FormatException">The message names the file and the line.</exception>
    public static LevelSource Read(string path) => new(path);

    /// <summary>The file itself, or the level files in and below a folder, in playing order.</summary>
    public static IEnumerable<string> FilesAt(string path) => !Directory.Exists(path) ? [path] : Directory
        .GetFiles(path, "*.txt", SearchOption.AllDirectories)
        .Where(name => System.IO.Path.GetFileName(name) != PackSource.FileName).Order(StringComparer.Ordinal);

    /// <summary>The board with its hints, and without the dialogues that would interrupt a run.</summary>
    public PlumoLevel ToBoard()
    {
        var level = board!.ToLevel();
        (level.Name, level.LevelHints) = (Name, ModelHelpers.HintsToString(hints));
        return level;
    }

    /// <summary>The whole level, with its targets and passages taken from runs of its solutions.</summary>
    public PlumoLevel ToRecord(HeadlessGame game, bool atEveryPace = false)
    {
        var level = ToBoard();
        var steps = Play("steps");
        // Equal move texts share one run, which then supplies both the step and the score targets.
        var score = ScoreMoves == StepMoves ? steps : Play("score");
        // Ties pass. If the steps run takes 10 steps for 300 points, a score run of 14 steps and
        // 450 points is fine. One of 9 steps would show that the first is not the shortest, and
        // one of 250 points that the second is not the best.
        if (score.Score < steps.Score || score.Steps < steps.Steps)
            throw Moves("score").Mistake("One solution beats the other at its own target.");

        (level.BestSteps, level.BestTime, level.LevelPassage) = (steps.Steps, MathF.Round(steps.Seconds, 2), steps.Passage);
        (level.BestScore, level.LevelPassageScores) = (score.Score, score.Passage);
        // Set only after both runs, because Play uses this same level object and a dialogue would
        // interrupt it.
        level.LevelDialogues = dialogues.Count > 0 ? ModelHelpers.DialoguesToJson(dialogues) : null;
        level.IsLevelHasStars = level.IsPublished = true;
        return level;

        PlayResult Play(string key)
        {
            // The line is kept, not just its text, so that a failed run is reported at the key it
            // came from. A null run fails the pattern below just as a lost one does.
            var moves = Moves(key);
            var run = atEveryPace ? Paces.Verify(game, level, moves.Text) : game.PlaySolution(level, moves.Text, Paces.Target);
            return run is { Outcome: Outcome.Won } ? run : throw moves.Mistake("These moves do not win at every pace.");
        }
    }

    /// <summary>What keeps a level that can be played from being shipped.</summary>
    public IEnumerable<string> Problems()
    {
        if (hints.Count == 0)
            yield return $"{Path}: The level has no hints.";
        foreach (string asset in dialogues.SelectMany(DialogueSource.MissingAssets))
            yield return $"{Path}: There is no {asset}.";
    }

    /// <summary>Replaces the two solutions, which stand last among the keys.</summary>
    public void WriteSolutions(string steps, string score)
    {
        var lines = File.ReadAllLines(Path).Where(line => !SolutionLine().IsMatch(line)).ToList();
        // Searches backwards from the line before the first section for one that is not blank, so
        // the gap above the section survives. With name, idea, a blank line and [board] at indexes
        // 0 to 3, the search starts at 2, finds 1, and the solutions go in at 2.
        int lastKey = lines.FindLastIndex(lines.FindIndex(line => line.StartsWith('[')) - 1, line => line.Trim() != "");
        lines.InsertRange(lastKey + 1, [$"steps: {steps}", $"score: {score}"]);
        File.WriteAllText(Path, string.Join('\n', lines) + "\n");
    }

    [GeneratedRegex("^(steps|score):")]
    private static partial Regex SolutionLine();

    private static BoardText ReadBoard(SourceFile.Line head, List<SourceFile.Line> lines)
    {
        // Lines with a colon are settings of the board, not rows: they skip the width check but
        // still go to BoardText below. With no rows at all the check never runs, so rows[0] is not
        // touched.
        var rows = lines.FindAll(line => !line.Text.Contains(':'));
        if (rows.Find(row => row.Words.Length != rows[0].Words.Length) is { } ragged)
            throw ragged.Mistake($"This row has {ragged.Words.Length} cells, the first one {rows[0].Words.Length}.");

        BoardText board;
        try
        {
            board = new BoardText(string.Join('\n', lines.Select(line => line.Text)));
        }
        catch (FormatException mistake)
        {
            // The exception from BoardText carries no line number. The text between the first
            // quotes in its message is therefore looked up in the section, first as a whole word,
            // then as part of a line; the head is the last resort.
            string word = mistake.Message.Split('"').ElementAtOrDefault(1) ?? "";
            var place = lines.Find(line => line.Words.Contains(word)) ?? lines.Find(line => line.Text.Contains(word)) ?? head;
            throw place.Mistake(mistake.Message);
        }

        if (board.Figures.Count(figure => figure.Type == FigureTypes.Player) != 1)
            throw head.Mistake("The board needs one P.");
        bool hasExit = board.Figures.Exists(figure => figure.Type == FigureTypes.Exit);
        // Any goal besides GoToExit is enough by itself. GoToExit alone also needs an exit figure
        // on the board, and a board without goals is refused.
        return (board.Goals & ~(int)LevelGoals.GoToExit) != 0 || (board.Goals != 0 && hasExit)
            ? board
            : throw head.Mistake("The board needs an exit or a line of goals.");
    }

    /// <summary>Markers such as "3,4 >", with semicolons between them.</summary>
    private static IEnumerable<BaseHint> ReadHints(SourceFile.Line line) =>
        line.Text.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(text =>
        {
            // The position in this string becomes the FigureType, so the order matters: ^ is 0, >
            // is 1, v is 2 and < is 3. "3,4 >" gives an ArrowHint of type 1 at column 3, row 4.
            const string sides = "^>v<";
            string[] words = (line with { Text = text }).Words;
            BaseHint hint = words switch
            {
                [_, [var side]] when sides.Contains(side) => new ArrowHint { FigureType = sides.IndexOf(side) },
                [_, ['!', var side]] when sides.Contains(side) => new RedArrowHint { FigureType = sides.IndexOf(side) },
                [_, "?"] => new QuestionHint(),
                [_, "x"] => new CrossHint(),
                [_, [>= '0' and <= '9' and var digit]] => new NumberHint { FigureType = digit - '0' },
                _ => throw line.Mistake($"\"{text.Trim()}\" is no hint such as 3,4 >. The marks: ^ > v < !^ ? x, digits."),
            };
            (hint.GridX, hint.GridY) = line.ToCell(words[0]);
            return hint;
        });

    /// <summary>
    /// The var pattern always matches and only names the line, so that the check and the error can
    /// both use it. Empty moves never get this far, since Require refuses them.
    /// </summary>
    private SourceFile.Line Moves(string key) => file.Require(key) is var line && line.Text.All(HeadlessGame.IsPress)
        ? line
        : throw line.Mistake("Moves are the letters U, R, D and L: a drawn solution cannot say \"wait here\".");
}
