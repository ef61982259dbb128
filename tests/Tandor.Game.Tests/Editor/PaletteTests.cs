/*
 * Checks how figures are chosen and bought in the editor's palette, and how buying the larger
 * field, setting goals and open popups affect the board. Tests prepare what the player owns before
 * Editor.Open, then click slots and popups and read the selection through Chosen. Purchases go
 * through Buy, which expects the purchase popup to be open already.
 */
using Tandor.Tools.Screens;

namespace Tandor.Game.Tests.Editor;

public sealed class PaletteTests : EditorTest
{
    private (FigureTypes Kind, int Variant) Chosen => (Editor.Manager.player!.Type, Editor.Manager.player.FigureType);

    [Fact]
    public void An_administrator_can_choose_every_kind_and_variant_by_its_name()
    {
        AppSettings.IsAdmin = true;
        Editor.Open();
        var chosen = new List<(FigureTypes, int)>();

        foreach (var entry in FigureCatalog.All)
        {
            // A kind listed with zero variants is still chosen once, with index 0.
            for (int index = 0; index < Math.Max(1, entry.Variants); index++)
            {
                Editor.Choose(entry.Kind, index);
                chosen.Add(Chosen);
                Assert.Contains(LocalizationManager.GetText(entry.NameKey), Game.ShownTexts());
                Assert.NotEmpty(LocalizationManager.GetText(entry.NoteKeyAt(index)));
            }
        }

        // Both sides are sorted because the catalogue need not list figures in the order of
        // FigureVariants; missing or repeated pairs still fail.
        Assert.Equal(FigureVariants.All.Order(), chosen.Order());
    }

    [Fact]
    public void A_second_press_moves_on_among_the_owned_variants()
    {
        UserDataManager.AddMyFiguresList((int)FigureTypes.Arrow, [1, 3], null);
        Editor.Open();

        // Presses the slot once and returns the variant selected afterwards.
        int Press()
        {
            Editor.Click("Slots/Arrow");
            return Chosen.Variant;
        }

        // With variants 1 and 3 owned, presses go round between them and skip the rest. Coming
        // back from Exit shows the last one, 3, because the first press only selects the kind
        // again.
        Assert.Equal([1, 3, 1, 3], [Press(), Press(), Press(), Press()]);
        Editor.Click("Slots/Exit");
        Assert.Equal(3, Press());
    }

    [Fact]
    public void A_locked_kind_is_bought_half_its_variants_at_a_time()
    {
        Editor.Open();
        int coins = UserDataManager.MyCoins;
        var slot = Game.Find("Slots/Laser")!.Require<FigureSlot>();

        Editor.Click("Slots/Laser");
        // Pressing a locked slot opens the purchase but leaves the brick selected.
        Assert.Equal((FigureTypes.Brick, 0), Chosen);
        Buy();
        Assert.Equal([0, 1, 2, 3], slot.openedFigureSpecialTypes);
        // After the purchase, no slot that stands before Laser may be hidden.
        Assert.All(slot.Owner.Parent!.Children.Take(slot.Owner.SiblingIndex), before =>
            Assert.False(before.Require<FigureSlot>().IsHidden));

        // Variant 6 is not among the first four, so pressing it leads to a second purchase. The
        // switch of tabs in between shows that the locked variant can still be reached after the
        // palette was left.
        Editor.Click("Slots/Laser", "MissionsTab", "FiguresTab", "Variant6");
        Buy();
        Editor.Click("Variant6");
        Assert.Equal((FigureTypes.Laser, 6), Chosen);
        // Each half costs the full entry price, hence twice the price in all.
        Assert.Equal(coins - 2 * slot.entry.Price, UserDataManager.MyCoins);
    }

    [Theory]
    [InlineData(FigureTypes.Brick)]
    [InlineData(FigureTypes.Teleport)]
    public void Buying_a_locked_kind_that_is_sold_by_the_variant_opens_its_first(FigureTypes kind)
    {
        var db = new UserDataService();
        // Removes the rows of this kind from storage to make it locked. The forced Init then
        // reloads the user data, and must come before the editor opens and builds its slots.
        db.SetUserFigures(db.GetMyFigures().FindAll(row => row.FigureType != (int)kind));
        UserDataManager.Init(force: true);
        Editor.Open();

        Editor.Click($"Slots/{kind}");
        Buy();

        Assert.Equal([0], Game.Find($"Slots/{kind}")!.Require<FigureSlot>().openedFigureSpecialTypes);
    }

    [Fact]
    public void The_larger_field_needs_ten_crystals_and_keeps_the_level()
    {
        UserDataManager.AddMyCrystals(9);
        var level = TestGame.LevelOf("P # E");
        level.LevelDialogues = ModelHelpers.DialoguesToJson([DialogueOf(1, 2, 2)]);
        Editor.Open(level);
        // Adds a figure after opening, so the level differs from the one passed in when the field
        // is bought.
        Editor.Press(3, 0);
        var drawn = ContentsOf(Export());

        Editor.Click("BuyFieldBttn");
        ClickAndWait("BuyItemInEditor/BuyBttn");
        // Nine crystals are one short: the shop opens, nothing is charged and the side stays 10.
        Assert.Equal((9, 10), (UserDataManager.MyCrystals, EditorManager.gridX));
        ClickAndWait("ShopPopup/CloseBttn");

        UserDataManager.AddMyCrystals(1);
        // The purchase popup is still open beneath the closed shop, so the offer need not be
        // clicked again.
        Buy();
        Assert.Equal((0, 30), (UserDataManager.MyCrystals, EditorManager.gridX));
        Assert.Equal(drawn, ContentsOf(Export()));
        // The purchase has also stored the level, including the figure added by hand.
        Assert.Equal(drawn, ContentsOf(new DataService().GetLocalLevel(level.LevelId)!));
        Assert.Null(Game.Find("BuyFieldBttn"));

        // (29, 29) is the last cell of a field of 30, out of reach before the purchase.
        Editor.Press(29, 29);
        Assert.Equal(new Vector2(29, 29), Figures[^1].Cell);
    }

    [Fact]
    public void The_goals_decide_the_exit_s_look_and_the_goal_code()
    {
        Open("P . E");
        var exit = Figures.OfType<Exit>().Single();
        Assert.True(exit.IsActive);

        // The bomb goal is switched on and off again, so it adds nothing to the code. With further
        // goals to meet, the exit no longer looks active.
        Editor.Click("MissionsTab", "MissionIce", "MissionSensor", "MissionBomb", "MissionBomb");

        Assert.Equal((37, false), (Export().LevelGoals, exit.IsActive));
    }

    [Fact]
    public void The_help_opens_once_and_goes()
    {
        Editor.Open();

        ClickAndWait("HelpBttn");
        Assert.Contains(Game.ShownTexts(), text => text.StartsWith("- Press on the field", StringComparison.Ordinal));
        ClickAndWait("MessagePopup/CloseBttn");
        Editor.Press(1, 1);

        Assert.Null(Game.Find("HelpBttn"));
        // Exactly one figure shows that the press after closing the help drew and that the clicks
        // on the popup did not.
        Assert.Single(Figures);
    }

    [Fact]
    public void A_question_and_an_unfinished_item_hold_the_board_until_they_are_answered()
    {
        Editor.Open();
        // Null means that no answer came. Assert.False rejects null too, so the callback has to
        // have run with false.
        bool? answer = null;
        Editor.Panel.ShowDialogPopup("Sure?", given => answer = given);
        ClickAndWait("PopUpMessage/Cancel");

        Game.Find("Slots/Exit")!.Add<FigureInProgress>();
        ClickAndWait("Exit-Locked");
        Assert.Equal(EditorMode.NoEvents, Editor.Panel.EditorMode);
        ClickAndWait("InProgressPopup/CloseBttn");
        Editor.Press(1, 1);

        Assert.False(answer);
        // A brick shows that the click on the unfinished Exit did not select it, and that the
        // board takes presses again once the popup is closed.
        Assert.IsType<Brick>(Assert.Single(Figures));
    }

    /// <summary>
    /// Confirms an open purchase popup and then its result. It needs enough money, since otherwise
    /// the shop opens instead of the result.
    /// </summary>
    private void Buy()
    {
        ClickAndWait("BuyItemInEditor/BuyBttn");
        ClickAndWait("BuyItemInEditor/OkBttn");
    }
}
