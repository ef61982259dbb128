/*
 * Builds the scene objects of the hero's trail, a bead per cell and a ribbon per crossed border,
 * and picks their sprites. Tail and TailJoint come back here for another sprite when a piece is
 * doubled or ages, so the sprite names are put together in one place.
 */
namespace Tandor.Game.Core;

/// <summary>The attempt that left a piece of trail. Older ones are dimmer.</summary>
public enum TailAge
{
    Current,
    Old,
    Oldest,
}

public static class TailTemplate
{
    private const float Depth = 1;
    private const float JointBehindPiece = 0.1f;

    public static Tail Create(SceneObject holder, Vector2 cell)
    {
        var root = holder.Child("Tail").At(cell.X, cell.Y, Depth);
        var bead = root.Add(new SpriteRenderer { Sprite = PieceLook(isDoubled: false, TailAge.Current) });
        return root.Add(new Tail { spriteRenderer = bead });
    }

    public static TailJoint CreateJoint(SceneObject piece, Vector2 place, Direction direction)
    {
        // The child is placed relative to its piece: a border at (3,3.5) on a piece at (3,4) gives
        // (0,-0.5).
        var offset = place - piece.Position.XY;
        var root = piece.Child("TailJoint").At(offset.X, offset.Y, JointBehindPiece)
            .Turned(direction is Direction.Up or Direction.Down ? 90 : 0);
        var ribbon = root.Add(new SpriteRenderer { Sprite = JointLook(TailAge.Current) });
        return root.Add(new TailJoint { spriteRenderer = ribbon, direction = direction });
    }

    public static Sprite PieceLook(bool isDoubled, TailAge age) => Look(isDoubled ? "trail-double" : "trail", age);

    public static Sprite JointLook(TailAge age) => Look("trail-joint", age);

    /// <summary>
    /// The switch binds tighter than the plus signs, so only the suffix depends on age: a doubled
    /// old piece loads "Figures/trail-double-old".
    /// </summary>
    private static Sprite Look(string name, TailAge age) =>
        Sprite.Load("Figures/" + name + age switch { TailAge.Old => "-old", TailAge.Oldest => "-oldest", _ => "" });
}
