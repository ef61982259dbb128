/*
 * Builds the pack rewards tool, with a narrow summary on the left and a scrolling list of levels
 * on the right. Build leaves the list empty; AdminPackRewards calls CreateRow for each level once
 * it has the server's data. The summary and the list have separate column layouts, and cells must
 * be placed with the one that drew their heading.
 */
namespace Tandor.Game.Net;

public static class AdminPackRewardsTemplate
{
    private const float SummaryWidth = 260;

    /// <summary>
    /// Two columns of (1 - 0.5) / 2 = 0.25 each, local in column 0 and server in column 1.
    /// </summary>
    private static readonly AdminTable Summary = new(0.5f, 2);
    /// <summary>
    /// Four columns of (1 - 0.36) / 4 = 0.16 each. The first two hold the presence marks, and the
    /// verdict spans the last two, from 0.68 to 1.
    /// </summary>
    private static readonly AdminTable Levels = new(0.36f, 4, endWidth: 36);

    public static void Build()
    {
        var frame = AdminToolFrame.Create(nameof(AdminPackRewards), "adm_pack_title", 768);
        var summary = frame.Body.Child("Summary").LeftColumn(0, SummaryWidth);
        Summary.AddHead(summary, null, "adm_local", "adm_server");
        var passed = Summary.AddRow(summary, 0, "adm_passed", "Icons/trophy");
        var paid = Summary.AddRow(summary, 1, "adm_paid", "Icons/gift");
        // Profiles are counted on the device only, so this row gets no value in the server column.
        var profiles = Summary.AddRow(summary, 2, "adm_profiles", "Icons/user");

        var levels = frame.Body.Child("Levels").Fill(SummaryWidth + Theme.Margin, 0, 0, 0);
        Levels.AddHead(levels, "adm_level", "adm_local", "adm_server");
        frame.Root.Add(new AdminPackRewards
        {
            Frame = frame,
            IsPackPassedText = Summary.AddValue(passed, "LocalPassed", 0),
            IsPackServerPassedText = Summary.AddValue(passed, "ServerPassed", 1),
            IsWinPassedText = Summary.AddValue(paid, "LocalPaid", 0),
            IsWinServerPassedText = Summary.AddValue(paid, "ServerPaid", 1),
            UserDataTextCount = Summary.AddValue(profiles, "Profiles", 0),
            deleteWinningsBttn = summary.Child("DeleteWinningsBttn").BottomRow(0, Theme.ControlHeight)
                .AddBttn("gift", "adm_delete_winnings", null, BttnStyle.Danger),
            levelsTable = AdminTable.AddList(levels),
        });
    }

    public static AdminLevelDataInfo CreateRow(SceneObject table)
    {
        // Named by its place: in a table with two rows the next is Row3.
        var row = table.Child($"Row{table.Children.Count + 1}").AddCard();

        // The verdicts are written in dark inks, which need a light ground.
        Levels.Cell(row, "Ground", 0, span: 4).AddFill(Theme.Text.WithAlpha(0.92f), 6);
        return row.Add(new AdminLevelDataInfo
        {
            NameText = Levels.NameCell(row).AddLabel(size: Theme.SmallSize + 1, alignment: Anchor.Left),
            LocalText = Levels.AddValue(row, "Local", 0),
            ServerText = Levels.AddValue(row, "Server", 1),
            SameDataText = Levels.Cell(row, "Same", 2, span: 2).AddLabel(size: Theme.SmallSize + 1),
            DeleteBttn = AdminTable.AddDeleteBttn(row),
        });
    }
}
