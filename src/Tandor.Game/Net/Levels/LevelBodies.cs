/*
 * Builds the JSON bodies for saving a level, one for the player's upload and one for the
 * administrator's. Both start with Head and end with Contents, which takes the writer of a
 * figure's actions as a parameter because the two forms differ there. BestResults also serves the
 * request that updates scores alone.
 */
namespace Tandor.Game.Net;

/// <summary>The two forms in which a level is uploaded. The order of their members is part of the protocol.</summary>
internal static class LevelBodies
{
    /// <summary>
    /// The name is the level's own and the pack is always the community's. FiguresVersion goes
    /// before the paths here, but after them in ForAdmin.
    /// </summary>
    public static JsonBody ForPlayer(PlumoLevel level, string levelId) =>
        Head(level, levelId, level.Name, PlumoPack.UserLevelsId)
            .Quoted("FiguresVersion", AppSettings.FiguresVersion)
            .Paths(level)
            .Contents(level, levelId, PlayerAction);

    /// <summary>
    /// Name and pack come from the caller, and the published flag goes along, which the player's
    /// form leaves out.
    /// </summary>
    public static JsonBody ForAdmin(PlumoLevel level, string levelId, string name, int packId) =>
        Head(level, levelId, name, packId)
            .Flag("IsPublished", level.IsPublished)
            .Paths(level)
            .Quoted("FiguresVersion", AppSettings.FiguresVersion)
            .Contents(level, levelId, AdminAction);

    /// <summary>
    /// Missing results are passed on as null, not replaced by zero.
    /// </summary>
    public static JsonBody BestResults(this JsonBody body, int? score, int? steps, float? time) =>
        body.Quoted("BestScore", score).Quoted("BestSteps", steps).Quoted("BestTime", time);

    private static JsonBody Head(PlumoLevel level, string levelId, string? name, int packId) =>
        new JsonBody()
            .Text("LevelId", levelId)
            .Text("Name", name)
            .Number("LevelGoals", level.LevelGoals)
            .Quoted("PlumoPackId", packId)
            .BestResults(level.BestScore, level.BestSteps, level.BestTime)
            .Flag("IsLevelHasStars", level.IsLevelHasStars);

    private static JsonBody Paths(this JsonBody body, PlumoLevel level) =>
        body.Text("LevelPassage", level.LevelPassage)
            .Text("LevelPassageScores", level.LevelPassageScores)
            .Text("LevelHints", level.LevelHints);

    /// <summary>
    /// The level id is repeated in each figure, after its actions, and is the id given by the
    /// caller, as in Head.
    /// </summary>
    private static JsonBody Contents(
        this JsonBody body, PlumoLevel level, string levelId, Func<PlumoFigureAction, JsonBody> action) =>
        body.Verbatim("LevelDialogues", level.LevelDialogues)
            .List("Figures", level.Figures.Select(figure => new JsonBody()
                .Cell(figure.GridX, figure.GridY)
                .Quoted("Type", (int)figure.Type)
                .QuotedOrEmpty("FigureSpecialType", figure.FigureSpecialType)
                .List("FigureActions", figure.FigureActions.Select(action))
                .Text("LevelId", levelId)));

    /// <summary>
    /// The action goes as its enum number, so renumbering the enum would change what players send.
    /// </summary>
    private static JsonBody PlayerAction(PlumoFigureAction action) =>
        new JsonBody()
            .Cell(action.GridX, action.GridY)
            .QuotedOrEmpty("Position", action.Position)
            .Quoted("Action", (int)action.Action);

    /// <summary>
    /// Here the action goes first and by its enum name, so renaming an enum member would change
    /// this body but not the player's.
    /// </summary>
    private static JsonBody AdminAction(PlumoFigureAction action) =>
        new JsonBody()
            .Text("Action", action.Action.ToString())
            .QuotedOrEmpty("Position", action.Position)
            .Cell(action.GridX, action.GridY);

    private static JsonBody Cell(this JsonBody body, int x, int y) => body.Quoted("GridX", x).Quoted("GridY", y);
}
