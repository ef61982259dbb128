namespace Tandor.Game.Core;

public sealed partial class BoardManager
{
    public const int StepsPassage = 0;
    public const int ScorePassage = 1;

    private const float HintsDepth = -3;
    private const float PassageDepth = -5;

    /// <summary>The root of the hint markers, which outlives restarts.</summary>
    public SceneObject? hintsHolder { get => field.OrNull(); private set; }

    /// <summary>The root of the drawn solution path, which goes with the board.</summary>
    public SceneObject? passageHolder { get => field.OrNull(); private set; }

    public static bool OppositeDirection(Direction dir1, Direction dir2) => dir1 != Direction.Stopped && dir1.Opposite == dir2;

    public void DrawHints()
    {
        hintsHolder?.Destroy();
        if (!IsHintOnBoard(level.LevelHints))
            return;

        var holder = hintsHolder = new SceneObject("HintsBoard").At(0, 0, HintsDepth);
        foreach (var hint in ModelHelpers.HintsParser(level.LevelHints))
            HintTemplates.Create((HintTypes)hint.Type, hint.FigureType, holder).Owner.At(hint.GridX, hint.GridY);
    }

    /// <summary>Draws one of the level's solutions, of which only the first key piece shows at first.</summary>
    /// <param name="type"><see cref="StepsPassage"/> or <see cref="ScorePassage"/>.</param>
    public List<HintWay> DrawLevelPassage(int type)
    {
        string? text = type == ScorePassage ? level.LevelPassageScores : level.LevelPassage;
        if (string.IsNullOrEmpty(text) || boardHolder is not { } board)
            return [];

        passageHolder?.Destroy();
        if (!IsOnBoard(text))
            return [];

        passageHolder = board.Child("PassageWay").At(0, 0, PassageDepth);
        var teleports = Game.GetFiguresByType(FigureTypes.Teleport).Select(teleport => teleport.Owner.Position.XY).ToHashSet();
        return SolutionPath.Lay(ModelHelpers.HintWayParser(text).Where(step => !teleports.Contains(step.Position)), passageHolder);
    }

    /// <summary>Whether a solution can be drawn on this board: one from a stranger's level may lead anywhere.</summary>
    public bool IsOnBoard(string? passage) => SolutionPath.Fits(passage, _cols, _rows);

    /// <summary>Whether a hint can be drawn on this board, which is what makes it worth its price.</summary>
    public bool IsHintOnBoard(string? hint) => TipLimits.IsHintLaid(hint, _cols, _rows);

    /// <summary>Forgets solutions. Pieces that are drawn already stay.</summary>
    public void RemoveLevelPassage(bool deleteScores, bool deleteSteps)
    {
        if (deleteScores)
            level.LevelPassageScores = null;
        if (deleteSteps)
            level.LevelPassage = null;
    }
}
