/*
 * Checks that a field purchase which fails because the user tables are full leaves crystals and
 * field as they were, then succeeds once there is room. The same purchase popup serves both
 * attempts: only its message is closed in between.
 */
using Tandor.Game.Tests.Storage;

namespace Tandor.Game.Tests.Editor;

public sealed class FullDiskPurchaseTests : EditorTest
{
    [Fact]
    public void A_purchase_that_cannot_be_stored_closes_its_loading_popup_says_so_once_and_can_be_tried_again()
    {
        UserDataManager.AddMyCrystals(10);
        Editor.Open();
        BrimmedTables.SetFull(true, UserDataService.databaseName);

        Editor.Click("BuyFieldBttn");
        ClickAndWait("BuyItemInEditor/BuyBttn");
        Game.TickSeconds(1);

        // The failure must take nothing: ten crystals and a side of 10 remain.
        Assert.Null(Game.Find(nameof(LoadPopup)));
        Assert.Single(Game.ShownTexts(), LocalizationManager.GetText("storage_not_saved"));
        Assert.DoesNotContain(LocalizationManager.GetText("editor_buyFailed"), Game.ShownTexts());
        Assert.Equal((10, 10), (UserDataManager.MyCrystals, EditorManager.gridX));

        BrimmedTables.SetFull(false, UserDataService.databaseName);
        ClickAndWait("MessagePopup/CloseBttn");
        ClickAndWait("BuyItemInEditor/BuyBttn");
        ClickAndWait("BuyItemInEditor/OkBttn");

        Assert.Null(Game.Find(nameof(LoadPopup)));
        Assert.Equal((0, 30), (UserDataManager.MyCrystals, EditorManager.gridX));
        // A new service reads the stored row, so the 30 is not just held in memory.
        Assert.Equal(30, new UserDataService().GetUserLevelData()?.ShownEditorField);
    }
}
