namespace Tandor.Game.Menus;

/// <summary>Keeps a board's picture whole in a place of any shape: it may lose only sides that hold no board.</summary>
public sealed class WholeBoard : Component
{
    /// <summary>The shipped pictures are this wide for their height, and keep their boards within the middle 4:3 of it.</summary>
    private const float ShippedAspect = 1.5f;
    private const float BoardAspect = 1.33f;

    public required SceneObject frame;
    public required Image picture;

    protected override void OnCreate() => OnLate();

    protected override void OnLate()
    {
        var room = Owner.Rect.Size;
        if (room.X <= 0 || room.Y <= 0)
            return;

        var size = FittedSize(room, picture.Sprite?.Size ?? new Vector2(ShippedAspect, 1));
        if (frame.Rect.Size != size)
            frame.Centered(size.X, size.Y);
    }

    /// <summary>The largest rectangle in the room that shows the whole board of a picture of that size.</summary>
    public static Vector2 FittedSize(Vector2 room, Vector2 picture)
    {
        float aspect = picture.Y > 0 ? picture.X / picture.Y : ShippedAspect;

        // A picture that a player's game took may have its board anywhere in its width.
        float narrowest = MathF.Abs(aspect - ShippedAspect) < 0.01f ? BoardAspect : aspect;
        float shown = Math.Clamp(room.X / room.Y, narrowest, aspect);
        return room.X / room.Y > shown ? new(room.Y * shown, room.Y) : new(room.X, room.X / shown);
    }
}
