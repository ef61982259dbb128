using System.Data;

namespace Tandor.Server;

/// <summary>Uploads arrive in any order and from any device, so results, tips and rewards only ever improve.</summary>
internal sealed partial class ProgressEndpoints
{
    private const int MostStars = 3;

    /// <summary>
    /// The game sends 0 for a time or a step count that it does not have. A game that pays a coin for each star that its run
    /// gained says so, and the account pays for the stars that the result adds to those it holds: a star earned on two
    /// devices is paid once, and the coins come with the result or not at all.
    /// </summary>
    public Reply SaveResult(Call call)
    {
        var body = call.JsonBody();
        string levelId = body.Text("LevelId");
        var result = OfPlayer(call, Stars(body));
        result.Add("score", Within(body.Int("Score"), 0, int.MaxValue, "Score"));
        result.Add("time", body.Seconds("Time"));
        result.Add("steps", Within(body.Int("Steps"), 0, int.MaxValue, "Steps"));
        result.Add("paysStars", body.OptionalFlag("PaysStars") == true);
        var changes = PurseChanges.Read(body);
        return database.Write(db =>
        {
            MakeRoom(db, call, Results, levelId);
            changes?.Apply(db, call.Player);
            result.Add("before", StarsHeld(db, result));
            db.Execute("""
                INSERT INTO Results
                VALUES (@Id, @levelId, @score, nullif(@time, 0), nullif(@steps, 0), @scoreStars, @timeStars, @stepsStars)
                ON CONFLICT DO UPDATE SET
                    Score = max(Score, excluded.Score),
                    Time = coalesce(min(Time, excluded.Time), Time, excluded.Time),
                    Steps = coalesce(min(Steps, excluded.Steps), Steps, excluded.Steps),
                    ScoreStars = max(ScoreStars, @scoreStars),
                    TimeStars = max(TimeStars, @timeStars),
                    StepsStars = max(StepsStars, @stepsStars);
                UPDATE Players SET MyCoins = MyCoins + (SELECT ScoreStars + TimeStars + StepsStars - @before
                    FROM Results WHERE PlayerId = @Id AND LevelId = @levelId)
                WHERE Id = @Id AND @paysStars;
                """, result);
            return Accept(db, call);
        });
    }

    /// <summary>Refused without a result, or the game would mark as synced a row that has never arrived.</summary>
    public Reply SaveStars(Call call)
    {
        var stars = OfPlayer(call, Stars(call.JsonBody()));
        return database.Write(db => db.Execute("""
            UPDATE Results SET
                ScoreStars = max(ScoreStars, @scoreStars),
                TimeStars = max(TimeStars, @timeStars),
                StepsStars = max(StepsStars, @stepsStars)
            WHERE PlayerId = @Id AND LevelId = @levelId
            """, stars) > 0 ? Accept(db, call) : throw Refuse.Missing("result"));
    }

    /// <summary>
    /// Each member is optional. Coins and crystals come as the device's totals, which are taken as they stand only from a game
    /// that names no device. Otherwise the sums of the device's changes count: what they have grown by since its last upload
    /// that arrived is added, so that devices which played side by side all count, and an upload that arrives twice, or
    /// after a later one, counts once.
    /// The editor field grows by the cells that the device's changes added, so that cells added on two devices add up. The
    /// size that a game which counts them sends holds the large field if it was bought, which the account's field is at least;
    /// from an older game, which counts no cells, the size only ever raises the field.
    /// What is bought travels as the device knows it, which may be from before a purchase on another device: owned figures join
    /// those already owned, the editor field only grows and the replays feature stays. Only an administrator's correction of
    /// their own data replaces them.
    /// </summary>
    public Reply SavePurse(Call call)
    {
        var body = call.JsonBody();
        var changes = PurseChanges.Read(body);
        var totals = changes == null
            ? new
            {
                coins = Within(body.OptionalInt("MyCoins"), 0, Limits.Purse, "MyCoins"),
                crystals = Within(body.OptionalInt("MyCrystals"), 0, Limits.Purse, "MyCrystals"),
            }
            : new { coins = (int?)null, crystals = (int?)null };
        string figures = body.OptionalText("MyFigures", Limits.BodyBytes);
        bool isCorrection = call.Player.IsAdmin && body.OptionalFlag("Correction") == true;
        var values = OfPlayer(call, new
        {
            totals.coins,
            totals.crystals,
            editorSize = Within(body.OptionalInt("MyEditorSize"), 0, Limits.EditorField, "MyEditorSize"),
            hasReplays = body.OptionalFlag("UserReplays"),
            isCorrection,
            isCounted = changes != null || body.OptionalFlag("FieldCounted") == true,
        });
        return database.Write(db =>
        {
            changes?.Apply(db, call.Player);
            values.Add("figures", figures.Length == 0 ? null : isCorrection ? figures : Owned(db, call, figures));
            db.Execute("""
                UPDATE Players SET
                    MyCoins = coalesce(@coins, MyCoins),
                    MyCrystals = coalesce(@crystals, MyCrystals),
                    MyFigures = coalesce(@figures, MyFigures),
                    MyEditorField = CASE WHEN @isCorrection THEN coalesce(@editorSize, MyEditorField)
                        WHEN @isCounted THEN MyEditorField
                        ELSE max(MyEditorField, coalesce(@editorSize, MyEditorField)) END,
                    MyEditorFieldBought = CASE WHEN @isCorrection THEN iif(@editorSize IS NULL, MyEditorFieldBought, 0)
                        WHEN @isCounted THEN max(MyEditorFieldBought, coalesce(@editorSize, 0))
                        ELSE MyEditorFieldBought END,
                    UserReplaysEnabled = CASE WHEN @isCorrection THEN coalesce(@hasReplays, UserReplaysEnabled)
                        ELSE UserReplaysEnabled OR coalesce(@hasReplays, 0) END
                WHERE Id = @Id
                """, values);
            return Accept(db, call);
        });
    }

    /// <summary>The game owns a few dozen kinds of figure; a text that has grown past any upload is refused for good.</summary>
    private static string Owned(IDbConnection db, Call call, string figures)
    {
        string stored = db.ExecuteScalar<string?>("SELECT MyFigures FROM Players WHERE Id = @Id", new { call.Player.Id }) ?? "";
        string owned = OwnedFigures.Union(stored, figures);
        return owned.Length <= Limits.BodyBytes ? owned : throw Refuse.NotTaken("too many figures");
    }

    public Reply SaveLanguage(Call call) => Change(
        call,
        "UPDATE Players SET LanguageId = @language WHERE Id = @Id",
        new { language = call.JsonBody().Int("LanguageId", 0, 1) });

    public Reply SaveTips(Call call)
    {
        var body = call.JsonBody();
        var changes = PurseChanges.Read(body);
        return Change(call, db => Counted(db, call, changes, Tips, body.Text("LevelId")), """
            INSERT INTO Tips VALUES (@Id, @levelId, @hints, @passage, @scorePassage)
            ON CONFLICT DO UPDATE SET
                LevelHints = LevelHints OR @hints,
                LevelPassage = LevelPassage OR @passage,
                LevelPassageScores = LevelPassageScores OR @scorePassage
            """, new
        {
            levelId = body.Text("LevelId"),
            hints = body.Flag("LevelHints"),
            passage = body.Flag("LevelPassage"),
            scorePassage = body.Flag("LevelPassageScores"),
        });
    }

    /// <summary>
    /// A game that paid the pack's reward itself says what it paid, and the account is paid it when its pack becomes paid: a
    /// pack finished on two devices pays once, and the reward comes with the row or not at all.
    /// </summary>
    public Reply SavePack(Call call)
    {
        var body = call.JsonBody();
        var changes = PurseChanges.Read(body);
        return Change(
            call,
            db => Counted(db, call, changes, PassedPacks, body.Text("PackId")),
            """
            UPDATE Players SET MyCoins = MyCoins + @coins, MyEditorField = max(0, MyEditorField + @cells)
            WHERE Id = @Id AND @isPaid AND NOT EXISTS (
                SELECT 1 FROM PassedPacks WHERE PlayerId = @Id AND PackId = @packId AND RewardPaid);
            INSERT INTO PassedPacks VALUES (@Id, @packId, @isPaid) ON CONFLICT DO UPDATE SET RewardPaid = RewardPaid OR @isPaid;
            """,
            new
            {
                packId = body.Text("PackId"),
                isPaid = body.Flag("RewardPaid"),
                coins = Within(body.OptionalInt("RewardCoins") ?? 0, 0, Limits.Purse, "RewardCoins"),
                cells = Within(body.OptionalInt("RewardCells") ?? 0, -Limits.EditorField, Limits.EditorField, "RewardCells"),
            });
    }

    /// <summary>
    /// A row that was paid for or paid a reward, together with the device's purse as it stood when the row was sent.
    /// </summary>
    private static void Counted(IDbConnection db, Call call, PurseChanges? changes, Rows rows, string id)
    {
        MakeRoom(db, call, rows, id);
        changes?.Apply(db, call.Player);
    }

    private static int StarsHeld(IDbConnection db, DynamicParameters result) => db.ExecuteScalar<int?>(
        "SELECT ScoreStars + TimeStars + StepsStars FROM Results WHERE PlayerId = @Id AND LevelId = @levelId", result) ?? 0;

    private static object Stars(Fields body) => new
    {
        levelId = body.Text("LevelId"),
        scoreStars = Within(body.Int("ScoreStars"), 0, MostStars, "ScoreStars"),
        timeStars = Within(body.Int("TimeStars"), 0, MostStars, "TimeStars"),
        stepsStars = Within(body.Int("StepsStars"), 0, MostStars, "StepsStars"),
    };
}
