/*
 * Turns each request into a write on the Levels table. Add computes the level's place and inserts
 * it within one database.Write, while the others hand an UPDATE and its values to
 * LevelTable.Update, which makes the reply. Add and Replace accept only packs found in DraftPacks;
 * the rest have no such condition. SetBests and DeleteBests treat a best score or step count and
 * the solution that reached it as a pair.
 */
namespace Tandor.Server;

/// <summary>The administrators' changes to levels. All but adding and replacing also reach the community's.</summary>
internal sealed class DraftEndpoints(Database database)
{
    /// <summary>Puts a new level at the end of its pack.</summary>
    public Reply Add(Call call)
    {
        var level = LevelReader.Read(call.JsonBody());
        return database.Write(db =>
        {
            // The outer select gives a row only if the pack is in DraftPacks, so an unknown pack
            // yields null and is refused. A pack without levels yields 0, and its first level gets
            // SortNum 1.
            int last = db.ExecuteScalar<int?>("""
                SELECT (SELECT coalesce(max(SortNum), 0) FROM Levels WHERE PlumoPackId = @PlumoPackId)
                FROM DraftPacks WHERE PlumoPackId = @PlumoPackId
                """, new { level.PlumoPackId }) ?? throw Refuse.Missing("pack");

            // A reserved picture and a failed insert give the same LevelExists reply. The SortNum
            // that the request sent is overwritten with the next place in the pack.
            return !PictureTable.IsReservedByAnother(db, level.LevelId, ownerId: null)
                && LevelTable.TryAdd(db, level with { SortNum = last + 1 }, ownerId: null)
                    ? Reply.Success
                    : Reply.LevelExists;
        });
    }

    /// <summary>
    /// Both ids must match a level of a draft pack, so this cannot move a level to another pack.
    /// SortNum is not among the columns set, so the level keeps its place whatever the request
    /// says.
    /// </summary>
    public Reply Replace(Call call) => LevelTable.Update(database, """
        UPDATE Levels SET
            Name = @Name, LevelGoals = @LevelGoals, FiguresJSON = @FiguresJSON,
            BestScore = @BestScore, BestTime = @BestTime, BestSteps = @BestSteps,
            IsLevelHasStars = @IsLevelHasStars, IsPublished = @IsPublished,
            LevelPassage = @LevelPassage, LevelPassageScores = @LevelPassageScores,
            LevelHints = @LevelHints, LevelDialogues = @LevelDialogues
        WHERE LevelId = @LevelId AND PlumoPackId = @PlumoPackId AND PlumoPackId IN (SELECT PlumoPackId FROM DraftPacks)
        """, LevelReader.Read(call.JsonBody()));

    /// <summary>
    /// The pack must match as well as the level: a level id sent with another pack's number changes
    /// no row.
    /// </summary>
    public Reply SetPublished(Call call)
    {
        var body = call.JsonBody();
        return LevelTable.Update(
            database,
            "UPDATE Levels SET IsPublished = @isPublished WHERE LevelId = @levelId AND PlumoPackId = @packId",
            new { levelId = body.Text("LevelId"), packId = body.Int("PackId"), isPublished = body.Flag("IsPublished") });
    }

    /// <summary>
    /// Finds the level by its id alone, so the request need not name the pack.
    /// </summary>
    public Reply SetDialogues(Call call)
    {
        var body = call.JsonBody();
        return LevelTable.Update(
            database,
            "UPDATE Levels SET LevelDialogues = @dialogues WHERE LevelId = @levelId",
            new { levelId = body.Text("LevelId"), dialogues = body.OptionalText("Dialogues", Limits.LevelTextLength) });
    }

    /// <summary>Keeps only improvements, each with its solution, as the game does with its own copy of the level.</summary>
    public Reply SetBests(Call call)
    {
        var body = call.JsonBody();
        // SQLite's two-argument max and min give null if either side is null, so coalesce falls
        // back to the stored value and then to the sent one. Each right side sees the row as it
        // was before the update, so the passage tests compare with the old bests. With 12 steps
        // stored, a sent 10 replaces both the count and its passage, 15 changes neither, and 12
        // fills in the passage only if none is stored.
        return LevelTable.Update(database, """
            UPDATE Levels SET
                BestScore = coalesce(max(BestScore, @score), BestScore, @score),
                BestSteps = coalesce(min(BestSteps, @steps), BestSteps, @steps),
                BestTime = coalesce(min(BestTime, @time), BestTime, @time),
                LevelPassageScores = iif(
                    BestScore IS NULL OR @score > BestScore OR (@score = BestScore AND coalesce(LevelPassageScores, '') = ''),
                    @scorePassage, LevelPassageScores),
                LevelPassage = iif(
                    BestSteps IS NULL OR @steps < BestSteps OR (@steps = BestSteps AND coalesce(LevelPassage, '') = ''),
                    @stepPassage, LevelPassage)
            WHERE LevelId = @levelId
            """, new
        {
            levelId = body.Text("LevelId"),
            score = body.OptionalInt("BestScore"),
            steps = body.OptionalInt("BestSteps", min: 0),
            time = body.OptionalSeconds("BestTime"),
            scorePassage = body.OptionalText("LevelPassageScores", Limits.LevelTextLength),
            stepPassage = body.OptionalText("LevelPassageSteps", Limits.LevelTextLength),
        });
    }

    /// <summary>A best result takes the solution that reached it along.</summary>
    public Reply DeleteBests(Call call) => LevelTable.Update(database, """
        UPDATE Levels SET
            BestScore = iif(@score, NULL, BestScore), LevelPassageScores = iif(@score, NULL, LevelPassageScores),
            BestSteps = iif(@steps, NULL, BestSteps), LevelPassage = iif(@steps, NULL, LevelPassage),
            BestTime = iif(@time, NULL, BestTime)
        WHERE LevelId = @levelId
        """, new
    {
        levelId = call.Query.Text("levelId"),
        score = call.Query.Flag("deleteBestScore"),
        steps = call.Query.Flag("deleteBestSteps"),
        time = call.Query.Flag("deleteBestTime"),
    });
}
