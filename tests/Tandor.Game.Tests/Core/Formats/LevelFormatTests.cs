/*
 * Pins down the text formats for levels: figures, hints, owned figures, rewards, solution paths,
 * dialogues and music tags. Fixed examples set the exact text and what the readers drop, while
 * CsCheck generates random values that must survive writing and reading. Models are compared
 * through their Json.NET text. The figures reader reports malformed input by throwing, whereas the
 * readers in the leniency test must accept any text.
 */
using CsCheck;
using Newtonsoft.Json;

namespace Tandor.Game.Tests.Core;

public sealed class LevelFormatTests
{
    private static readonly Gen<int> Number = Gen.Int[-40, 40];
    private static readonly Gen<int?> OptionalNumber = Number.Nullable();

    /// <summary>
    /// Numbers and enum values are written as quoted digits, a missing number as an empty string,
    /// and LevelId is left out. The exact spaces after commas count as well.
    /// </summary>
    [Fact]
    public void Figures_are_written_byte_for_byte()
    {
        var action = new PlumoFigureAction { GridX = 4, Action = ActionTypes.MoveRight };
        PlumoFigure[] figures =
        [
            new() { GridX = 3, GridY = 5, Type = FigureTypes.Switch, FigureActions = [action] },
            new() { Type = FigureTypes.Brick, FigureSpecialType = 2, LevelId = "never written" },
        ];

        Assert.Equal("[]", ModelHelpers.FiguresToJSON([]));
        Assert.Equal(
            """[{"GridX":"3", "GridY":"5", "Type":"25", "FigureSpecialType":"", "FigureActions":""" +
            """[{"GridX":"4", "GridY":"0", "Position":"", "Action":"2"}]},""" +
            """{"GridX":"0", "GridY":"0", "Type":"3", "FigureSpecialType":"2", "FigureActions":[]}]""",
            ModelHelpers.FiguresToJSON(figures));
    }

    /// <summary>
    /// Missing positions and variants are generated too, so null has to survive the trip through an
    /// empty string.
    /// </summary>
    [Fact]
    public void Any_figures_read_back_as_written()
    {
        var actions = Gen.Select(Number, Number, OptionalNumber, Gen.Enum<ActionTypes>(), (x, y, position, action) =>
            new PlumoFigureAction { GridX = x, GridY = y, Position = position, Action = action }).List[0, 3];
        var figure = Gen.Select(Number, Number, Gen.Enum<FigureTypes>(), OptionalNumber, actions, (x, y, type, variant, steps) =>
            new PlumoFigure { GridX = x, GridY = y, Type = type, FigureSpecialType = variant, FigureActions = steps });

        figure.List[0, 8].Sample(
            figures => AssertAlike(figures, ModelHelpers.FiguresFromJson(ModelHelpers.FiguresToJSON(figures))));
    }

    /// <summary>
    /// Unknown names such as Z are skipped, PlumoFigureId is not taken over, and null actions
    /// become an empty list. Text that breaks off inside an object throws instead of giving a
    /// partial result.
    /// </summary>
    [Fact]
    public void The_figures_reader_takes_plain_numbers_and_reports_malformed_text()
    {
        var figure =
            ModelHelpers.FiguresFromJson("""[{"GridX":2,"Type":5,"PlumoFigureId":"x","FigureActions":null,"Z":1}]""").Single();

        Assert.Equal((2, FigureTypes.Bomb, null), (figure.GridX, figure.Type, figure.PlumoFigureId));
        Assert.Empty(figure.FigureActions);
        Assert.ThrowsAny<JsonException>(() => ModelHelpers.FiguresFromJson("""[{"GridX":"""));
        Assert.Empty(new PlumoLevel().Figures);
        Assert.Null(new PlumoLevel().Dialogues);
    }

    /// <summary>
    /// An entry needs its closing semicolon, a known kind and four whole numbers. Spaces around
    /// numbers and fields after the fourth are ignored, and a bad entry does not stop the good ones
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("1,2,4,6;5,3,0,1;", "1,2,4,6;5,3,0,1;")]
    [InlineData("1,0,2,3", "")]
    [InlineData("9,0,2,3;2,1,1,1;", "2,1,1,1;")]
    [InlineData("1,0;3,0,1,1;4,x,1,1;", "3,0,1,1;")]
    [InlineData("4, 0 ,-1,1,extra;", "4,0,-1,1;")]
    public void The_hints_reader_keeps_the_whole_entries(string text, string kept) =>
        Assert.Equal(kept, ModelHelpers.HintsToString(ModelHelpers.HintsParser(text)));

    [Fact]
    public void Any_hints_and_owned_figures_read_back_as_written()
    {
        // Only kinds 1 to 5 are generated, because the reader drops others, such as 9 in the
        // examples above, and the text would not come back whole.
        Gen.Select(Gen.Int[1, 5], Number, Number, Number, (kind, variant, x, y) => $"{kind},{variant},{x},{y};").List[0, 8]
            .Select(string.Concat).Sample(text => text == ModelHelpers.HintsToString(ModelHelpers.HintsParser(text)));
        Gen.Select(Gen.Int[0, 34], Gen.Int[-1, 8], Gen.Int[0, 99], (kind, variant, count) => $"{kind},{variant},{count}|")
            .List[0, 8].Select(string.Concat)
            .Sample(text => text == ModelHelpers.MyFiguresToString(ModelHelpers.MyFiguresParse(text)));

        // Of these three entries only one survives, with kind 0.
        Assert.Equal("0,0,1|", ModelHelpers.MyFiguresToString(ModelHelpers.MyFiguresParse("-3,0,1|abc,0,1|5,1|")));
    }

    /// <summary>
    /// Semicolons separate cells, and an apostrophe lists variants that share one count: 14,0'1_2
    /// gives two of 14,0 and two of 14,1. In the second case the unreadable later c replaces the
    /// earlier 1 with 0.
    /// </summary>
    [Theory]
    [InlineData("c:50|e:5|f:14,0'1_2;6,-1_1", 50, 5, "[14,0,2|14,1,2|][6,-1,1|]")]
    [InlineData("c:1|c:abc|e|x:7", 0, 0, "")]
    [InlineData("f:5,1_0;2,0_3;5_1;5,1", 0, 0, "[][]")]
    public void Rewards_are_read_leniently(string text, int coins, int editorCells, string cells)
    {
        var rewards = new PlumoPack { Reward = text }.Rewards!;

        Assert.Equal((coins, editorCells), (rewards.Coins, rewards.EditorCells));
        Assert.Equal(cells, string.Concat(rewards.figures.Select(cell => $"[{ModelHelpers.MyFiguresToString(cell.figures)}]")));
        // A variant written as -1 is not held as -1 in the model, although the writer prints it
        // that way again.
        Assert.DoesNotContain(rewards.figures.SelectMany(cell => cell.figures), figure => figure.FigureSpecialType == -1);
    }

    /// <summary>
    /// A star marks the key step that begins a new move, and the first step is a key without one.
    /// The cell where the hero turns goes to the later move, as 2,3 goes to Right, unless the
    /// earlier move would be left with no cell. Repeats within a move are dropped, and so are
    /// malformed steps; direction 5 reads as Stopped.
    /// </summary>
    [Theory]
    [InlineData("0:2,1;0:2,2;", "!Up 2,1|Up 2,2")]
    [InlineData("0:2,1;0:2,2;0:2,3;*1:2,3;1:3,3;", "!Up 2,1|Up 2,2|!Right 2,3|Right 3,3")]
    [InlineData("0:2,1;0:2,2*3:2,2;", "!Up 2,1|Up 2,2|!Left 2,2")]
    [InlineData("0:2,1;*2:2,1;", "!Up 2,1|!Down 2,1")]
    [InlineData("0:21;0:,1;:1,1;0: 3,1;5:2,1;", "!Stopped 2,1")]
    [InlineData("1:0,0;1:1,0;1:1,0;1:2,0;", "!Right 0,0|Right 1,0|Right 2,0")]
    public void A_passage_gives_each_cell_to_one_move(string passage, string steps) => Assert.Equal(steps, string.Join('|',
        ModelHelpers.HintWayParser(passage).Select(step =>
            $"{(step.Key ? "!" : "")}{step.Direction} {step.Position.X},{step.Position.Y}")));

    [Fact]
    public void Dialogues_are_written_byte_for_byte_with_stand_ins_for_quotes()
    {
        var line = new DialogueInner { DialogueInnerId = 4, Text = "It's \"ok\" \\o/" };
        var turn = new DialogueItem { DialogueItemId = 7, DialogueСharacterId = -1, Inners = [line] };

        string json = ModelHelpers.DialoguesToJson([new Dialogue { Type = 5, Items = [turn] }]);

        Assert.Equal(
            """[{"GridX":"0","GridY":"0","Type":"5","Items": [{"DialogueItemId":"7","DialogueCharacterId":"-1","IsRight":""" +
            "\"False\"" + ""","Inners":[{"DialogueInnerId":"4","TextRus":"","Text":"It~s `ok` \\o/"}]}]}]""",
            json);
        Assert.Equal("It~s `ok` \\o/", line.Text);
        // The id was written as 7 but reads back as 1: the reader numbers items by their position.
        Assert.Equal(1, ModelHelpers.DialoguesFromJson(json)[0].Items[0].DialogueItemId);
        Assert.Equal(("", "[]"), (ModelHelpers.DialoguesToJson(null), ModelHelpers.DialoguesToJson([])));
    }

    [Fact]
    public void Any_dialogue_reads_back_as_written()
    {
        var text = Gen.OneOf(Gen.String[Gen.Char["an u0\\'\"\n\r\t{}[]:,/Яё"], 0, 20], Gen.Const("2026-01-01T10:00:00Z"));
        // Ids follow the position from 1, as the reader assigns them; other ids would not come
        // back equal.
        var lines = Gen.Select(text, text).List[0, 3].Select(pairs => pairs.Select((pair, i) =>
            new DialogueInner { DialogueInnerId = i + 1, Text = pair.Item1, TextRus = pair.Item2 }).ToList());
        var turns = Gen.Select(Number, Gen.Bool, lines).List[0, 3].Select(items => items.Select((item, i) =>
            new DialogueItem
            {
                DialogueItemId = i + 1,
                DialogueСharacterId = item.Item1,
                IsRight = item.Item2,
                Inners = item.Item3,
            }));
        var dialogue = Gen.Select(Number, Number, Gen.Int[0, 6], turns, (x, y, type, items) =>
            new Dialogue { GridX = x, GridY = y, Type = type, Items = [.. items] });

        // The left side has to be serialised first, as it is here: writing changes the quotes in
        // these same objects, while the reader gives the real quotes back.
        dialogue.List[0, 3].Sample(dialogues => JsonConvert.SerializeObject(dialogues)
            == JsonConvert.SerializeObject(ModelHelpers.DialoguesFromJson(ModelHelpers.DialoguesToJson(dialogues))));
    }

    /// <summary>
    /// The flags stand for smooth, loop and sound in that order. One that is absent or empty keeps
    /// its default, so 0,,1 still loops.
    /// </summary>
    [Theory]
    [InlineData("_msc:theme", false, true, false)]
    [InlineData("_msc:theme|1", true, true, false)]
    [InlineData("_msc:theme|1,0", true, false, false)]
    [InlineData("_msc:theme|0,,1", false, true, true)]
    public void A_music_tag_has_optional_flags(string line, bool smooth, bool loop, bool isSound) => AssertAlike(
        new DialogueMusic { Name = "theme", Smooth = smooth, Loop = loop, IsSound = isSound },
        ModelHelpers.GetDialogueMusic(line));

    [Fact]
    public void The_lenient_readers_never_throw()
    {
        // Pieces of the real formats let random joins get further into the readers than random
        // letters would. 99999999999 is too large for an int, and the opened brackets are often
        // left unclosed.
        string[] pieces =
        [
            "0", "1", "-", "99999999999", ",", ";", ":", "|", "_", "'", "*", ".", "f:", "c:", " ", "\\", "\"", "[", "]", "{", "}",
            "[{\"Items\":", "[{\"Inners\":", "\"Text\":", "null",
        ];

        Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).List[0, 16].Select(string.Concat).Sample(
            text => Assert.Null(Record.Exception(() =>
            {
                ModelHelpers.HintsParser(text);
                ModelHelpers.RewardsFromString(text);
                ModelHelpers.MyFiguresParse(text);
                ModelHelpers.HintWayParser(text);
                ModelHelpers.DialoguesFromJson(text);
                ModelHelpers.GetDialogueMusic(text);
            })),
            iter: 10_000, threads: 1);
    }

    /// <summary>
    /// Compares by serialised text, so the models need no equality of their own; a property left
    /// out of that text would go unnoticed.
    /// </summary>
    private static void AssertAlike(object expected, object actual) =>
        Assert.Equal(JsonConvert.SerializeObject(expected), JsonConvert.SerializeObject(actual));
}
