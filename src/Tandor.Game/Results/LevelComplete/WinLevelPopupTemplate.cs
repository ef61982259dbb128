/*
 * Builds the win popup's scene tree in code and wires it into a WinLevelPopup. Create lays a veil,
 * a hero figure and two sibling containers on a scaled stage: one for the usual result with its
 * pads and footer, one for a player's test play. The helpers each build one piece and return the
 * parts that the popup's required properties need. The animation states come last, because the
 * opening one ends by calling the finished popup's LevelEnded.
 */
namespace Tandor.Game.Results;

public static class WinLevelPopupTemplate
{
    private const float PadWidth = 184;
    /// <summary>
    /// Distance between column centres, 184 + 12 = 196. Columns -1, 0 and 1 lie at -196, 0 and 196,
    /// and the three pads take 3 * 184 + 2 * 12 = 576 of the stage's 600.
    /// </summary>
    private const float PadStep = PadWidth + 12;
    private const float FooterHeight = 44;
    private const float RaysSize = 300;

    public static WinLevelPopup Create(SceneObject parent)
    {
        // Starts switched off; WinLevelPopup.Enable switches it on.
        var root = parent.Child(nameof(WinLevelPopup)).Fill().SetActive(false);
        var veil = root.Child("Veil").Fill().AddFill(Theme.Dim.WithAlpha(0.55f)).Owner;
        veil.Add<Frost>();
        veil.Child("Violet").Span(0, 0, 0.7f, 1).AddGlow(Theme.Violet.WithAlpha(0.2f));
        veil.Child("Cyan").Span(0.3f, 0, 1, 1).AddGlow(Theme.Accent.WithAlpha(0.16f));
        var stage = root.Child("Stage").Centered(600, 384).Add<FitToParent>().Owner;
        var hero = AddHero(stage);

        var content = stage.Child("PopupContainer").Fill();
        // Two lines of a player's long level name and its author fit at nearly their whole size.
        var title = content.Child("Title").TopRow(72, 52, 12).AddLabel(size: 26);
        var footer = content.Child("Footer").BottomRow(4, FooterHeight);
        var votes = AddVoteBttns(UnderPad(footer, "RateLevelBttns", -1));
        // Placed beside the content and not in it, so that Reset can show the one and hide the
        // other.
        var test = AddTestResult(stage.Child("UserLevelContainer").Fill().SetActive(false));

        var animator = root.Add<Animator>();
        var popup = root.Add(new WinLevelPopup
        {
            animator = animator,
            popupContainer = content,
            levelCompletedText = title,
            padScores = AddPad(content, "ScorePad", -1, "score", Theme.Gold),
            padTime = AddPad(content, "TimePad", 0, "clock", Theme.Mint),
            padSteps = AddPad(content, "StepsPad", 1, "steps", Theme.Accent),
            nextBttn = BttnTemplate.Dress(UnderPad(footer, "NextBttn", 0), BttnStyle.Primary),
            RateLevelBttns = votes.Panel,
            rateUpBttn = votes.Up,
            rateDownBttn = votes.Down,
            RateLevelResults = AddVoteResults(UnderPad(footer, "RateLevelResults", -1)),
            buyStarsPanel = AddStarsOffer(UnderPad(footer, "BuyStarsPanel", 1)),
            userLevelContainer = test.Container,
            TestTotals = test.Totals,
            userSaveBttn = test.Submit,
        });

        // The triggers "In" and "Out" must match those that WinLevelPopup sets. Ease.OutBack runs
        // past 1 before it settles, which the hero's scale may do, but its opacity is capped at 1.
        // The title slides from -16 to 0 and the test container from -24 to 0 as their values go
        // from 0 to 1.
        animator.State("In", 1.4f).On("In")
            .Tween(value => veil.Opacity = value, 0, 1, Ease.Out, end: 0.3f)
            .Tween(value => hero.Scaled(value).Opacity = Math.Min(1, value), 0, 1, Ease.OutBack, end: 0.35f)
            .Tween(value => title.Owner.At(0, 16 * (value - 1)).Opacity = value, 0, 1, Ease.Out, 0.1f, 0.4f)
            .Tween(value => test.Container.At(0, 24 * (value - 1)).Opacity = value, 0, 1, Ease.Out, 0.05f, 0.4f)
            .Tween(value => footer.Opacity = value, 0, 1, Ease.Out, 0.35f, 0.6f)
            .At(0.25f, () => Confetti.Throw(hero, count: 44, speed: 340))
            .AtEnd(popup.LevelEnded);
        // One value going from 1 to 0 fades the four parts together.
        animator.State("Out", 0.5f).On("Out")
            .Tween(value => veil.Opacity = hero.Opacity = title.Owner.Opacity = footer.Opacity = value, 1, 0);
        return popup;
    }

    private static SceneObject AddHero(SceneObject stage)
    {
        var hero = stage.Child("Hero").Place(Anchor.Top, 0, -8, 68, 68);
        // The rays are centred on the hero of 68, so they reach (300 - 68) / 2 = 116 beyond it on
        // each side.
        var rays = hero.Child("Rays").Centered(RaysSize, RaysSize);
        rays.AddRays(Theme.Peach.WithAlpha(0.4f));
        rays.Add(new RaysUnderTop { Largest = RaysSize });
        hero.Child("Plumo").Fill().AddCheeringPlumo();
        return hero;
    }

    private static WinLevelPad AddPad(SceneObject content, string name, int column, string icon, Color color) =>
        WinLevelPadTemplate.Create(content.Child(name).Place(Anchor.Top, column * PadStep, -132, PadWidth, 188), icon, color);

    /// <summary>
    /// Uses the same column step as AddPad, so each footer item stands under its pad and is as
    /// wide. The vote buttons and the vote results share column -1 and take turns there.
    /// </summary>
    private static SceneObject UnderPad(SceneObject footer, string name, int column) =>
        footer.Child(name).Place(Anchor.Center, column * PadStep, 0, PadWidth, FooterHeight);

    private static (SceneObject Container, TotalTiles Totals, Bttn Submit) AddTestResult(SceneObject container)
    {
        container.Child("Title").TopRow(76, 48, 12).AddText("win_test_title", 26);
        // As high as the pads and at the same height on the stage, so both kinds of result fill
        // the same band.
        var card = container.Child("Card").Place(Anchor.Top, 0, -132, 468, 188).AddGlass();
        card.Child("Heading").TopRow(14, 20, 16).AddText("win_test_best", color: Theme.SecondText);
        var totals = TotalTiles.Create(card.Child("Totals").TopRow(42, 64, 12));
        card.Child("About").Fill(24, 114, 24, 14).AddText("win_test_about", Theme.SmallSize + 1.5f);

        var submit = container.Child("UserSaveBttn").Place(Anchor.Bottom, 0, 4, 220, FooterHeight);
        return (container, totals, BttnTemplate.Dress(submit, BttnStyle.Primary));
    }

    /// <summary>
    /// The question leaves 88 free on the right: the two buttons of 34 end 46 + 34 = 80 from the
    /// edge, which keeps a gap of 8. They have no action until SetRatings gives them one.
    /// </summary>
    private static (SceneObject Panel, Bttn Up, Bttn Down) AddVoteBttns(SceneObject panel)
    {
        panel.AddGlass().SetActive(false).Child("Question").Fill(10, 4, 88, 4).AddText("win_vote", Theme.SmallSize + 1);
        return (
            panel,
            panel.Child("RateUpBttn").Place(Anchor.Right, -46, 0, 34, 34).AddBttn("thumb-up", null, null),
            panel.Child("RateDownBttn").Place(Anchor.Right, -6, 0, 34, 34).AddBttn("thumb-down", null, null));
    }

    /// <summary>
    /// Shows both counts over a thin meter whose fill VoteResults receives. The panel starts
    /// hidden, and SetRatings attaches the clicks that switch a vote.
    /// </summary>
    private static VoteResults AddVoteResults(SceneObject panel)
    {
        var meter = panel.AddGlass().SetActive(false).Child("Meter").BottomRow(7, 4, 12).AddFill(Theme.Rim, 2).Owner;
        var (up, upCount) = AddCount(panel.Child("RateUpBttnResult").Place(Anchor.TopLeft, 12, -3, 76, 28), "thumb-up");
        var (down, downCount) = AddCount(panel.Child("RateDownBttnResult").Place(Anchor.TopRight, -4, -3, 76, 28), "thumb-down");
        return panel.Add(new VoteResults
        {
            rateUpBttnResult = up,
            rateUpBttnText = upCount,
            rateDownBttnResult = down,
            rateDownBttnText = downCount,
            rateMeterFill = meter.Child("Fill").Fill().AddFill(Theme.Mint, 2).Owner,
        });

        static (Button, Label) AddCount(SceneObject item, string icon)
        {
            // The icon is 18 wide and the count starts at 24, which leaves 6 between them.
            item.Child("Icon").Place(Anchor.Left, 0, 0, 18, 18).AddIcon(icon);
            return (item.AddButton(), item.Child("Count").Fill(24, 0, 0, 0).AddNumber(alignment: Anchor.Left));
        }
    }

    private static BuyStarsPanel AddStarsOffer(SceneObject panel)
    {
        // The button gets no icon, text or action here; the star and its caption are placed on its
        // body instead. The star ends at 10 + 28 = 38 and the text starts at 44.
        var bttn = panel.SetActive(false).Child("Bttn").Fill().AddBttn(null, null, null);
        bttn.body.Owner.Child("Star").Place(Anchor.Left, 10, 0, 28, 28).AddImage("Ui/star");
        bttn.body.Owner.Child("Text").Fill(44, 4, 8, 4).AddText("win_buyStars", color: Theme.Gold);
        return panel.Add(new BuyStarsPanel { bttn = bttn });
    }
}
