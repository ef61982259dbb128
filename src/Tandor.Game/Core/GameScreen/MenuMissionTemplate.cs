/*
 * Builds a goal slot inside a placed object: box, glow, icon and two badges in the same corner, of
 * which MenuMission.SetCount shows one at a time. One function, Pose, draws both animator states
 * from a progress value: Idle holds it at 0, and Win runs it for half a second and then switches
 * the animator off. The slot is made before the states because the end of Win calls it.
 */
namespace Tandor.Game.Core;

public static class MenuMissionTemplate
{
    /// <summary>Makes a placed object an empty goal slot.</summary>
    public static MenuMission Create(SceneObject place)
    {
        var box = place.Add(new Panel { Color = Theme.Well.WithAlpha(0.45f), Radius = Theme.ControlRadius });
        var glow = place.Child("Glow").Fill(-6).AddGlow(Theme.Mint);
        var icon = place.Child("Icon").Fill(5).Add<Image>();

        var inProgress = CreateBadge(place, "InProgress", 22, Theme.Space.WithAlpha(0.9f));
        var count = inProgress.Child("Count").Fill(2, 0, 2, 0).AddLabel(null, 10);
        (count.Font, count.Wraps, count.MinFontSize) = (Theme.EnglishFont, false, 5);

        var finished = CreateBadge(place, "Finished", 15, Theme.Mint);
        finished.Child("Tick").Fill(2).AddIcon("check", Theme.TextOnAccent);

        var animator = place.Add<Animator>();
        var slot = new MenuMission
        {
            Icon = icon,
            InProgress = inProgress,
            Finished = finished,
            Count = count,
            animator = animator,
        };
        animator.State("Idle").On("Idle").OnEnter(() => Pose(0));
        animator.State("Win", 0.5f).On("Win").Animate(Pose).AtEnd(slot.DisableAnimator);
        return place.Add(slot);

        void Pose(float won)
        {
            // The icon is read at each pose, so an empty slot gets the fainter rim, 0.12 against
            // 0.5.
            var rim = Theme.Rim.WithAlpha(icon.Sprite == null ? 0.12f : 0.5f);
            box.Rim = Color.Lerp(rim, Theme.Mint, won);
            // The second term grows with progress and adds 0.18 at the end, whatever the pulse
            // gives.
            glow.Alpha = 0.7f * Ease.Pulse(won) + 0.18f * won;
            icon.Owner.Scaled(1 + 0.3f * Ease.Pulse(won));
            finished.Scaled(Ease.OutBack(won));
        }
    }

    private static SceneObject CreateBadge(SceneObject place, string name, float width, Color color)
    {
        var badge = place.Child(name).Place(Anchor.BottomRight, -2, 2, width, 15).SetActive(false);
        // The radius is half the height of 15, so the ends are round and a badge 15 wide is a
        // circle.
        badge.AddFill(color, 7.5f).Rim = Theme.Rim;
        return badge;
    }
}
