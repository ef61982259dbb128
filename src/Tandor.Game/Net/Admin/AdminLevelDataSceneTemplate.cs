/*
 * Builds the level data tool: a table of five targets against four columns, and a strip below it
 * for the current run. Build creates the rows first, then places each value by its row and column
 * number and passes the labels to AdminLevelDataScene.
 */
namespace Tandor.Game.Net;

public static class AdminLevelDataSceneTemplate
{
    /// <summary>
    /// The names take 0.32 of the width, so each of the four columns gets (1 - 0.32) / 4 = 0.17;
    /// column 2 runs from 0.66 to 0.83. The 36 at the end leaves room for the delete button.
    /// </summary>
    private static readonly AdminTable Table = new(0.32f, 4, endWidth: 36);

    /// <summary>
    /// The order is relied on below: rows 0 to 2 are the bests, with player values and delete
    /// buttons, and rows 3 and 4 are the solutions, which only the server and local columns fill.
    /// </summary>
    private static readonly (string Key, string Icon)[] Rows =
    [
        ("adm_best_score", "score"),
        ("adm_best_steps", "steps"),
        ("adm_best_time", "clock"),
        ("adm_help_score", "route"),
        ("adm_help_steps", "route"),
    ];

    public static void Build()
    {
        var frame = AdminToolFrame.Create("AdminLevelData", "adm_level_title", 620);
        // The names get no heading. The keys set the column numbers used below: server 0, local 1,
        // player 2, stars 3.
        Table.AddHead(frame.Body, null, "adm_server", "adm_local", "adm_player", "adm_stars");
        SceneObject[] rows = [.. Rows.Select((row, index) => Table.AddRow(frame.Body, index, row.Key, "Icons/" + row.Icon))];

        var run = frame.Body.Child("Run").BottomRow(0, 72).AddWell();
        run.Child("Heading").TopRow(10, 20, 12).AddText("adm_run", Theme.SmallSize + 1, Theme.SecondText, Anchor.Left);
        frame.Root.Add(new AdminLevelDataScene
        {
            Frame = frame,
            Server = AddColumn(rows, "Server", 0),
            Local = AddColumn(rows, "Local", 1),
            MyBestScores = Table.AddValue(rows[0], "MyBestScores", 2),
            MyBestSteps = Table.AddValue(rows[1], "MyBestSteps", 2),
            MyBestTime = Table.AddValue(rows[2], "MyBestTime", 2),
            MyStarsScores = Table.AddValue(rows[0], "MyStarsScores", 3),
            MyStarsSteps = Table.AddValue(rows[1], "MyStarsSteps", 3),
            MyStarsTime = Table.AddValue(rows[2], "MyStarsTime", 3),
            clearScores = AdminTable.AddDeleteBttn(rows[0], "ClearScoresBttn"),
            clearSteps = AdminTable.AddDeleteBttn(rows[1], "ClearStepsBttn"),
            clearTime = AdminTable.AddDeleteBttn(rows[2], "ClearTimeBttn"),
            CurrentLevelPassages = run.Child("Passages").TopRow(10, 20, 12)
                .AddNumber(color: Theme.Accent, alignment: Anchor.Right),
            CurrentLevelPassage_Data = run.Child("RunBest").BottomRow(10, 24, 12).AddLabel(alignment: Anchor.Left),
        });
    }

    /// <summary>
    /// The prefix tells the two columns' cells apart within a row, as in ServerBestTime and
    /// LocalBestTime.
    /// </summary>
    private static AdminLevelColumn AddColumn(SceneObject[] rows, string name, int column) => new(
        Table.AddValue(rows[0], name + "BestScores", column),
        Table.AddValue(rows[1], name + "BestSteps", column),
        Table.AddValue(rows[2], name + "BestTime", column),
        Table.AddValue(rows[3], name + "HelpScores", column),
        Table.AddValue(rows[4], name + "HelpSteps", column));
}
