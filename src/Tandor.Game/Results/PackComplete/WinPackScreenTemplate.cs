/*
 * Builds the pack-complete scene: a camera and canvas, the trophy on the left of a stage, a glass
 * panel with totals and rewards on the right, and last the WinPackScreen that drives them.
 * Whatever depends on the player's result starts inactive, and the screen turns it on: captions,
 * empty box, nothing-new text. The rewards grid is the exception, since the end of the opening
 * animation activates it. IsShownWhole stays false until then, so a key pressed earlier hurries
 * the opening instead of leaving.
 */
namespace Tandor.Game.Results;

public static class WinPackScreenTemplate
{
    /// <summary>
    /// Also the limit on what a pack gives: Reward keeps as many figure cells as there are
    /// winFigures before it pays, so with seven left after trimming, five are stored and shown.
    /// </summary>
    private const int Slots = 5;
    private const float SlotSize = 76;

    public static void Build()
    {
        Ui.CreateCamera();
        var root = Ui.CreateCanvas().Child(nameof(WinPackScreen)).Fill();
        var sounds = root.Add<WinPackSounds>();
        var stage = root.Child("Stage").Centered(720, 360).Add<FitToParent>().Owner;
        var trophy = AddTrophy(stage);

        var panel = stage.Child("Panel").RightColumn(0, 460).AddGlass();
        panel.Child("Heading").TopRow(16, 18, 16).AddText("pack_completed", color: Theme.SecondText);
        var name = panel.Child("PackName").TopRow(34, 40, 16).AddLabel(size: 28, color: Theme.Gold);
        var totals = TotalTiles.Create(panel.Child("Totals").TopRow(78, 60, 12));

        var shelf = panel.Child("Rewards").TopRow(144, 148, Theme.Margin).AddCard();
        var grid = shelf.Child("RewardsGrid").Place(Anchor.Center, 0, -2, SlotSize, SlotSize).SetActive(false);
        grid.Add(new GridLayout { CellSize = new(SlotSize), Spacing = new(Theme.Gap), IsSingleRow = true, Grows = true });
        // ToList runs the query once. The cells are read again for winFigures below, and a lazy
        // query would then create a second set of children.
        var cells = Enumerable.Range(0, Slots).Select(index => grid.Child($"Cell{index}").AddWell().SetActive(false)).ToList();

        var opening = root.Add<Animator>();
        // OutBack overshoots 1 before it settles, so the trophy's scale may pass full size while
        // its opacity is capped at 1. The panel slides in from the right: 120 off at value 0, 60
        // at 0.5, in place at 1.
        opening.State("Opening", 1.2f)
            .Tween(value => trophy.Scaled(value).Opacity = Math.Min(1, value), 0, 1, Ease.OutBack, 0.05f, 0.4f)
            .Tween(value => panel.At(120 * (1 - value), 0).Opacity = value, 0, 1, Ease.Out, 0.3f, 0.75f)
            .At(0.15f, sounds.packBlastFX)
            .At(0.2f, () => Confetti.Throw(trophy, count: 90, speed: 480))
            .At(0.4f, sounds.packPanelSlideFX)
            .AtEnd(() => grid.SetActive(true));

        // Comes last because the screen needs the finished parts. winFigures follows the order of
        // cells, and IsLastRewardOut relies on that when it uses an index found in one to read the
        // other.
        root.Add(new WinPackScreen
        {
            opening = opening,
            packNameText = name,
            Totals = totals,
            rewardsText = shelf.Child("RewardsText").TopRow(10, 20, 12).SetActive(false).AddText("pack_rewards").Owner,
            unlockedInEditorText = shelf.Child("UnlockedInEditorText").BottomRow(8, 20, 12).SetActive(false)
                .AddText("pack_unlocked", Theme.SmallSize + 1, Theme.Mint).Owner,
            rewardsGrid = grid,
            cells = cells,
            winFigures = [.. cells.Select(cell => WinFigureTemplate.Create(cell, sounds.packPrizeFX))],
            emptyBox = AddEmptyBox(shelf),
            NothingNewText = shelf.Child("NothingNew").Fill(24).SetActive(false)
                .AddText("pack_nothingNew", color: Theme.SecondText).Owner,
            okBttn = BttnTemplate.Dress(panel.Child("OkBttn").Place(Anchor.Bottom, 0, 14, 176, 40), BttnStyle.Primary),
        });
    }

    /// <summary>Plumo sits in the cup.</summary>
    private static SceneObject AddTrophy(SceneObject stage)
    {
        var trophy = stage.Child("Trophy").Place(Anchor.Left, 20, -16, 208, 208);
        trophy.Child("Rays").Place(Anchor.Center, 0, 40, 520, 520).AddRays(Theme.Gold.WithAlpha(0.5f));
        trophy.Child("Plumo").Place(Anchor.Top, 0, 60, 116, 116).AddCheeringPlumo();
        trophy.Child("Cup").Fill().AddImage("Ui/trophy");

        // Has an animator of its own, so the huge Speed that a hurried screen gives the opening
        // does not reach the twinkling.
        var twinkling = trophy.Add<Animator>().State("Twinkle", 3).Looping();
        (float X, float Y, float Size)[] flares = [(-84, 120, 36), (92, 96, 28), (-72, -36, 24), (78, -24, 40)];
        foreach (var (index, (x, y, size)) in flares.Index())
        {
            var flare = trophy.Child("Flare").Place(Anchor.Center, x, y, size, size).AddImage("Ui/spark").Owner;
            // Each flare runs a quarter of the cycle ahead of the one before: at t = 0.8 the
            // second is at 1.05 % 1 = 0.05. Without the cast, index / 4 would be integer division,
            // give 0, and make them pulse together.
            twinkling.Animate(t => flare.Scaled(Ease.Pulse((t + (float)index / flares.Length) % 1)));
        }

        return trophy;
    }

    /// <summary>
    /// Stands in for the rewards when the pack was paid on an earlier visit; a pack that is not
    /// passed gets NothingNewText instead.
    /// </summary>
    private static SceneObject AddEmptyBox(SceneObject shelf)
    {
        var box = shelf.Child("EmptyBox").Fill().SetActive(false);
        box.Child("Picture").Place(Anchor.Top, 0, -10, 100, 100).AddImage("Ui/empty-box");
        box.Child("Text").BottomRow(12, 22, 12).AddText("pack_paid", Theme.SmallSize + 1.5f, Theme.SecondText);
        box.Add<Animator>().State("Appear", 0.3f).Tween(value => box.Opacity = value, 0, 1);
        return box;
    }
}
