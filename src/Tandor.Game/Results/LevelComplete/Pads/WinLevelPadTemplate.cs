/*
 * Builds the whole object tree of one result pad in code and hands its parts to a WinLevelPad.
 * Create adds the background, then the labels, emblem, stars, admin buttons and bubble, mostly
 * through helpers that place and style a piece and return it. AddStates and AddStar also define
 * the animations, whose callbacks hold on to the objects built just before them. The pad starts at
 * opacity 0, and its emblem, filled stars, coins, admin buttons and bubble start inactive, so they
 * appear only once something switches them on.
 */
namespace Tandor.Game.Results;

public static class WinLevelPadTemplate
{
    private const float StarSize = 46;

    /// <summary>From the pad's top to the middle of its stars.</summary>
    private const float StarsLevel = -72;

    /// <summary>Makes a placed object a pad in its category's icon and colour.</summary>
    public static WinLevelPad Create(SceneObject root, string icon, Color color)
    {
        // Both fills are forced opaque, and the rim is mixed 30% of the way towards the category's
        // colour.
        root.Add(new Panel
        {
            Color = Theme.Raised.WithAlpha(1),
            BottomColor = Theme.Glass.WithAlpha(1),
            Rim = Color.Lerp(Theme.Rim, color, 0.3f),
            Radius = Theme.PanelRadius,
        });
        root.Child("Sheen").TopRow(0, 132).AddGlow(color.WithAlpha(0.12f));
        root.Child("Light").TopRow(-1.5f, 4, 8).AddGlow(color);

        // The order of Stars matters: index 0 holds star number 1, the left one. The emblem shares
        // the middle star's place, so it starts inactive.
        return root.Add(new WinLevelPad
        {
            animator = AddStates(root),
            padText = root.Child("Name").TopRow(10, 22, 36).AddLabel(size: Theme.BodySize + 1, color: color),
            scoreText = root.Child("Value").TopRow(104, 36, 8).AddLabel(size: 27),
            bestScoreText = root.Child("Best").TopRow(142, 16, 8).AddLabel(size: Theme.SmallSize + 1.5f, color: Theme.SecondText),
            betterResultText = root.Child("Better").TopRow(161, 16, 8).AddLabel(size: Theme.SmallSize + 1.5f, color: Theme.Mint),
            Emblem = AtStars(root.Child("Emblem"), 0, 0, StarSize).AddMedallion(icon, color).SetActive(false),
            Stars = [AddStar(root, 1), AddStar(root, 2), AddStar(root, 3)],
            lockBttn = AddAdminButton(root.Child("LockBttn").Place(Anchor.TopLeft, 8, -9, 24, 24), "unlock", Theme.SecondText),
            trashBttn = AddAdminButton(root.Child("TrashBttn").Place(Anchor.TopRight, -8, -9, 24, 24), "trash", Theme.Danger),
            popoverScore = AddPopover(root),
        });
    }

    /// <summary>
    /// Adding half the size turns the wanted centre into a top edge, so items of different sizes
    /// line up by their middles: size 46 at y 0 gives -72 + 23 = -49.
    /// </summary>
    private static SceneObject AtStars(SceneObject item, float x, float y, float size) =>
        item.Place(Anchor.Top, x, StarsLevel + y + size / 2, size, size);

    private static Animator AddStates(SceneObject root)
    {
        // Keeps the pad unseen until its "In" state runs.
        root.Opacity = 0;
        var animator = root.Add<Animator>();
        animator.State("Hidden").OnEnter(() => root.Opacity = 0);
        // The fade is over at 60% of the state, while the pad still rises from 40 below and grows
        // from 0.85 to full size.
        animator.State("In", 0.45f).On("In")
            .Tween(value => root.Opacity = value, 0, 1, Ease.Out, end: 0.6f)
            .Tween(value => root.At(0, 40 * (value - 1)).Scaled(0.85f + 0.15f * value), 0, 1, Ease.OutBack);
        animator.State("Out", 0.45f).On("Out").Tween(value => root.At(0, 30 * value).Opacity = 1 - value, 0, 1);
        return animator;
    }

    private static StarSlot AddStar(SceneObject pad, int number)
    {
        // Stars 1, 2 and 3 give -1, 0 and 1, which drives offset, size and tilt alike.
        int side = number - 2;
        // The middle star is larger and higher: it spans 41 to 95 under the pad's top and the side
        // ones 51 to 97, which keeps them all above the value row at 104.
        var slot = AtStars(pad.Child($"Star{number}"), 54 * side, side == 0 ? 4 : -2, side == 0 ? StarSize + 8 : StarSize);
        // Everything under the face tilts with it, by 12, 0 or -12 degrees. The coin hangs on the
        // slot instead and stays upright.
        var face = slot.Child("Face").Fill().Turned(-12 * side);
        face.AddImage("Ui/star-empty");
        var saved = face.Child("SavedStarRatingUI").Fill().SetActive(false).AddImage("Ui/star").Owner;

        var earned = face.Child("StarRatingUI").Fill().SetActive(false);
        var glow = earned.Child("Glow").Fill(-28).AddGlow(Theme.Gold);
        var star = earned.Child("Star").Fill().AddImage("Ui/star").Owner;
        var coin = slot.Child("CoinCollectUI").Place(Anchor.BottomRight, 2, -3, 17, 17).SetActive(false)
            .AddImage("Ui/coin").Owner;

        var animator = slot.Add<Animator>();
        animator.State("Idle");
        // The star lands within the first 30% of the state; the coin's toss starts at 15% and
        // takes the rest.
        animator.State("Earned", StarSlot.CoinSeconds)
            .Tween(value => star.Scaled(value), 2.2f, 1, Ease.OutBack, end: 0.3f)
            .Tween(value => (star.LocalRotation, star.Opacity) = (50 * (1 - value), value), 0, 1, Ease.Out, end: 0.2f)
            .Tween(value => glow.Color = Theme.Gold.WithAlpha(value), 0.9f, 0.3f, Ease.Out, start: 0.15f)
            .Animate(t => TossCoin(coin, Maths.Progress(0.15f, 1, t)))
            .At(0.1f, () => Confetti.Sparkle(earned, count: 8, speed: 110));

        // The press area covers the whole slot, while the feedback sits on the slot itself, so
        // that the star and coin react and not just the empty area.
        var area = slot.Child($"star{number}Popover").Fill().Add<Button>();
        slot.Add(new PressFeedback { Control = area });
        return slot.Add(new StarSlot
        {
            Bttn = area,
            Area = area.Owner.Add(new PopoverElement { Control = area }),
            savedStar = saved,
            newStar = earned,
            coinCollect = coin,
            Animator = animator,
        });
    }

    /// <summary>The coin springs out of the star, spins, and drops to its corner.</summary>
    private static void TossCoin(SceneObject coin, float t)
    {
        // A parabola that is 0 at both ends and 1 at t = 0.5. There the coin is at (-8, 48) and
        // 1.4 times its size; at t = 1 its offset is (0, 0).
        float height = 4 * t * (1 - t);
        coin.At(-16 * (1 - t), 16 * (1 - t) + 40 * height).Opacity = Maths.Progress(0, 0.1f, t);
        // The cosine squeezes the width through two full turns and is 1 at the start and the end,
        // so the coin lands facing front.
        coin.Scaled((1 + 0.4f * height) * MathF.Cos(4 * MathF.PI * t), 1 + 0.4f * height);
    }

    private static Button AddAdminButton(SceneObject item, string icon, Color color)
    {
        item.AddWell().SetActive(false).Child("Icon").Fill(4).AddIcon(icon, color);
        return item.AddButton();
    }

    private static WinStarPopover AddPopover(SceneObject pad)
    {
        // Size 0 makes the root a mere point at the stars' level, from which tail and bubble are
        // measured.
        var root = AtStars(pad.Child("WinStarPopoverUI"), 0, 0, 0).SetActive(false);
        // The bubble is 26 high around 43, so its lower edge is at 30, the tail's centre: the
        // lower half of the turned square sticks out as a point.
        root.Child("Tail").Place(Anchor.Center, 0, 30, 10, 10).Turned(45).AddFill(Theme.Text, 1.5f);
        var bubble = root.Child("Bubble").Place(Anchor.Center, 0, 43, 76, 26).AddFill(Theme.Text, Theme.ControlRadius).Owner;
        return root.Add(new WinStarPopover
        {
            ScoresText = bubble.Child("Text").Fill(26, 2, 6, 2).AddNumber(color: Theme.TextOnAccent),
            score = AddMark("score"),
            time = AddMark("clock"),
            steps = AddMark("steps"),
        });

        // The three icons share one spot, since WinStarPopover.Init activates only the one that
        // fits the category.
        SceneObject AddMark(string icon) =>
            bubble.Child(icon).Place(Anchor.Left, 8, 0, 16, 16).AddIcon(icon, Theme.TextOnAccent).Owner;
    }
}
