namespace Tandor.Tools.Content;

/// <summary>The packs and characters that ship with the game.</summary>
// PENDING: read from the level sources in content/, with targets taken from real runs.
public static class ShippedContent
{
    private const decimal Version = 1.0m;

    /// <summary>Rows from top to bottom, and the moves that win.</summary>
    private static readonly (string Rows, string Moves)[] Boards =
    [
        ("...#.../......./......./...E.../......./P...#..", "RU"),
        ("#....../P.....#/......./.E...../......./#....../.....#.", "RDLU"),
        ("....#../.E...../......./P....#./.......", "RUL"),
    ];

    public static PackagedContent Build() => new(
        Version,
        [
            Pack(12, "335702c8-fbfd-4c0d-9e6f-cf6153ab0581", "Easy start", PlumoPack.StoryPackType, "c:50|e:2|f:14,0'1'2'3_5"),
            Pack(13, "718b102b-e300-4713-932f-857b03adfecb", "Far orbit", PlumoPack.StoryPackType, "c:80|f:7,0'1_5;8,-1_5"),
            Pack(20, "5d0c7b0e-6a54-4f0b-8f55-0b6e1c9a7d21", "Star dust", PlumoPack.RegularType, "c:100"),
        ],
        [
            new() { DialogueСharacterId = DialogueСharacter.MeanwhileId, Name = "Meanwhile", NameRus = "Тем временем" },
            new() { DialogueСharacterId = DialogueСharacter.DefaultId, Name = "Plumo", NameRus = "Плюмо" },
        ]);

    private static PlumoPack Pack(int id, string uniqueId, string name, int storyType, string reward) => new()
    {
        PlumoPackId = id,
        PackId = uniqueId,
        Name = name,
        Reward = reward,
        SortNum = id,
        PackVersion = Version,
        IsPublished = true,
        Difficulty = 1,
        StoryType = storyType,
        DateCreated = new DateTime(2026, 1, 1),
        Levels = [.. Boards.Select((board, index) => Level(id, $"{name} {index + 1}", index + 1, board.Rows, board.Moves))],
    };

    private static PlumoLevel Level(int packId, string name, int sortNum, string rows, string moves)
    {
        var figures = rows.Split('/').Reverse().SelectMany((row, y) => row.Select((cell, x) => new PlumoFigure
        {
            GridX = x,
            GridY = y,
            Type = cell switch { 'P' => FigureTypes.Player, 'E' => FigureTypes.Exit, '#' => FigureTypes.Brick, _ => 0 },
        })).Where(figure => figure.Type != 0).ToList();

        var hero = figures.Single(figure => figure.Type == FigureTypes.Player);
        string passage = Passage(figures, hero.GridX, hero.GridY, moves);
        return new PlumoLevel
        {
            LevelId = $"pack_{packId}_{name}",
            Name = name,
            FiguresJSON = ModelHelpers.FiguresToJSON(figures),
            SortNum = sortNum,
            LevelGoals = (int)LevelGoals.GoToExit,
            PlumoPackId = packId,
            BestScore = 50,
            BestTime = moves.Length,
            BestSteps = moves.Length,
            IsLevelHasStars = true,
            IsPublished = true,
            LevelPassage = passage,
            LevelPassageScores = passage,
            LevelHints = $"1,1,{hero.GridX + 1},{hero.GridY};",
        };
    }

    private static string Passage(List<PlumoFigure> figures, int x, int y, string moves)
    {
        string passage = "";
        foreach (int code in moves.Select(move => "URDL".IndexOf(move)))
        {
            var (dx, dy) = new[] { (0, 1), (1, 0), (0, -1), (-1, 0) }[code];
            passage += $"*{code}:{x},{y};";
            while (!Holds(x, y, FigureTypes.Exit) && !Holds(x + dx, y + dy, FigureTypes.Brick))
                passage += $"{code}:{x += dx},{y += dy};";
        }

        return passage[1..];

        bool Holds(int column, int row, FigureTypes kind) =>
            figures.Exists(figure => (figure.GridX, figure.GridY, figure.Type) == (column, row, kind));
    }
}
