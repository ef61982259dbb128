/*
 * Builds the admin screen that shows a player's local values beside the server's. Build lays out a
 * purse table on the left and a figures table in the rest of the frame, then hands their texts,
 * input and button to one AdminUserData on the frame's root. CreateRow makes a single figure row,
 * laid out by the same Figures table as the headings.
 */
namespace Tandor.Game.Net;

public static class AdminUserDataTemplate
{
    private const float PurseWidth = 296;

    private static readonly AdminTable Purse = new(0.46f, 2);
    private static readonly AdminTable Figures = new(0.52f, 2, endWidth: 36);

    public static void Build()
    {
        var frame = AdminToolFrame.Create(nameof(AdminUserData), "adm_user_title", 720);
        var purse = frame.Body.Child("Purse").LeftColumn(0, PurseWidth);
        // The column that names the rows gets no heading. Values below go in by index, 0 for local
        // and 1 for server, so the headings must keep that order.
        Purse.AddHead(purse, null, "adm_local", "adm_server");
        var coins = Purse.AddRow(purse, 0, "adm_coins", "Ui/coin");
        var crystals = Purse.AddRow(purse, 1, "adm_crystals", "Ui/crystal");
        var field = Purse.AddRow(purse, 2, "adm_field", "Ui/cells");
        var entry = purse.Child("Entry").BottomRow(0, Theme.ControlHeight);

        // Starts one margin past the purse's width, so a change of PurseWidth moves both parts
        // together.
        var figures = frame.Body.Child("Figures").Fill(PurseWidth + Theme.Margin, 0, 0, 0);
        Figures.AddHead(figures, "adm_figure", "adm_local", "adm_server");
        frame.Root.Add(new AdminUserData
        {
            Frame = frame,
            coinsLocalText = Purse.AddValue(coins, "LocalCoins", 0),
            coinsServerText = Purse.AddValue(coins, "ServerCoins", 1),
            crystalsLocalText = Purse.AddValue(crystals, "LocalCrystals", 0),
            crystalsServerText = Purse.AddValue(crystals, "ServerCrystals", 1),
            editorLocalText = Purse.AddValue(field, "LocalField", 0),
            editorServerText = Purse.AddValue(field, "ServerField", 1),
            editorInput = entry.Child("EditorInput").Fill(0, 0, 56, 0).AddInput("adm_field_new"),
            editorSaveBttn = entry.Child("EditorSaveBttn").RightColumn(0, 48).AddBttn("save", null, null, BttnStyle.Primary),
            figureTableRT = AdminTable.AddList(figures),
        });
    }

    public static AdminMyFigureInfo CreateRow(SceneObject table)
    {
        // The name counts from one: an empty table gives Row1, a table with three children Row4.
        var row = table.Child($"Row{table.Children.Count + 1}").AddCard();
        return row.Add(new AdminMyFigureInfo
        {
            FigureText = Figures.NameCell(row).AddNumber(size: Theme.SmallSize + 1, alignment: Anchor.Left),
            LocalText = Figures.AddValue(row, "Local", 0),
            ServerText = Figures.AddValue(row, "Server", 1),
            DeleteBttn = AdminTable.AddDeleteBttn(row),
        });
    }
}
