/*
 * Builds the pad under a parent and hands its disc and four arrow images to a VirtualJoystick on
 * the root object. The disc and arrows are placed from anchors, so they keep to their corner and
 * edges.
 */
namespace Tandor.Game.Core;

/// <summary>The on-screen pad: four arrows on a disc in the lower left corner.</summary>
public static class VirtualJoystickTemplate
{
    private const float Diameter = 132;
    private const float ArrowSize = 36;

    public static VirtualJoystick Create(SceneObject parent)
    {
        var root = parent.Child("VirtualJoystick").Add<SetRectTransformToZero>().Owner;
        var disc = root.Child("ActionArea").Place(Anchor.BottomLeft, Theme.Margin, Theme.Margin, Diameter, Diameter);
        // Half the diameter as radius, 66 of 132, turns the square into a disc.
        disc.AddFill(Theme.Glass.WithAlpha(0.6f), Diameter / 2).Rim = Theme.Rim;
        disc.Child("Hub").Centered(20, 20).AddFill(Theme.Raised, 10).Rim = Theme.Rim;

        return root.Add(new VirtualJoystick
        {
            actionAreaRT = disc,
            upBttn = AddArrow(disc, "up", Anchor.Top),
            rightBttn = AddArrow(disc, "right", Anchor.Right),
            downBttn = AddArrow(disc, "down", Anchor.Bottom),
            leftBttn = AddArrow(disc, "left", Anchor.Left),
        });
    }

    private static Image AddArrow(SceneObject disc, string icon, Vector2 side)
    {
        // Centre minus side points from the edge to the middle, so one formula insets all four
        // arrows.
        var inwards = (Anchor.Center - side) * Theme.Margin;
        return disc.Child(icon).Place(side, inwards.X, inwards.Y, ArrowSize, ArrowSize).AddIcon(icon, Color.White);
    }
}
