/*
 * Builds the door's scene objects, animator and Door component. Look builds two frames, for sets
 * "a" and "b", and adds the wings of both to one list. Extend scales that whole list, so the two
 * looks keep the same wing length whichever is in view. The animator calls Extend when one of its
 * triggers, "OpenWA", "Open" or "Close", starts a state.
 */
namespace Tandor.Game.Figures;

public static class DoorTemplate
{
    public static Door Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Door, parent);
        var wings = new List<SceneObject>();
        var firstLook = Look(root.Child("FirstLook"), "a", wings);
        var secondLook = Look(root.Child("SecondLook"), "b", wings);

        var animator = root.Add<Animator>();
        animator.State("Closed");
        animator.State("Opened").On("OpenWA").OnEnter(() => Extend(0));
        animator.State("Open", 0.25f).On("Open").Tween(Extend, 1, 0, Ease.Out);
        // The wings reach full length at 0.8 of 0.25 s, which is 0.2 s, the moment the sparks fly.
        // Change one number and the other must follow.
        animator.State("Close", 0.25f).On("Close")
            .Tween(Extend, 0, 1, Ease.In, end: 0.8f)
            .At(0.2f, () => root.Sparks(FigureColors.Lamp, 6, 3));
        return root.Add(new Door { FirstLook = firstLook, SecondLook = secondLook });

        void Extend(float length) => wings.ForEach(wing => wing.Scaled(1, length));
    }

    /// <summary>Each wing hangs from its post, and folds up into it.</summary>
    private static SceneObject Look(SceneObject look, string set, List<SceneObject> wings)
    {
        foreach (int side in (int[])[0, 2])
        {
            var wing = look.Side("Wing", side).Edge();
            // The half-cell offset sits inside the wing, so scaling the wing also shrinks the
            // offset and the part folds towards the wing's origin, not its own middle.
            wing.Part("door-wing-" + set).At(0, -0.5f);
            wings.Add(wing);
        }

        look.Part("door-frame-" + set);
        return look;
    }
}
