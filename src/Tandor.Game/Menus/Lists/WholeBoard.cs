namespace Tandor.Game.Menus;

/// <summary>Keeps a board's picture whole in a place of any shape: it may lose only sides that hold no board.</summary>
public sealed class WholeBoard : Component
{
    /// <summary>The shipped pictures are this wide for their height, and keep their boards within the middle 4:3 of it.</summary>
    private const float ShippedAspect = 1.5f;
    private const float BoardAspect = 1.33f;

    /// <summary>Allows for the rounding of a picture's size on the screen.</summary>
    private const float Slack = 1.05f;

    public required SceneObject frame;
    public required Image picture;

    private int askedWidth;

    /// <summary>The level of the board, drawn afresh when it is shown larger than its picture; null for none.</summary>
    public PlumoLevel? Level { get; set; }

    /// <summary>The component that frames a picture made by <see cref="LevelButtonTemplate.AddLevelPicture"/>.</summary>
    public static WholeBoard? Of(Image picture) => picture.Owner.Parent?.Parent?.Get<WholeBoard>();

    protected override void OnCreate() => OnLate();

    protected override void OnLate()
    {
        var room = Owner.Rect.Size;
        if (room.X <= 0 || room.Y <= 0)
            return;

        var size = FittedSize(room, picture.Sprite?.Size ?? new Vector2(ShippedAspect, 1));
        if (frame.Rect.Size != size)
            frame.Centered(size.X, size.Y);
        SharpenIfLarge();
    }

    private void SharpenIfLarge()
    {
        float shown = frame.Rect.OnScreen.Width;
        if (Level == null || picture.Sprite is not { } sprite || shown <= sprite.Size.X * Sprite.PixelsPerUnit * Slack
            || SharpBoards.WidthFor(shown) <= askedWidth)
            return;

        askedWidth = SharpBoards.WidthFor(shown);
        SharpBoards.Request(Level, shown, sharp =>
        {
            if (picture.Exists())
                picture.Sprite = sharp;
        });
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
