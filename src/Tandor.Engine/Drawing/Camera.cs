namespace Tandor.Engine;

/// <summary>An orthographic view of the world, centred on its object. The main camera is the one shown on the screen.</summary>
public sealed class Camera : Component
{
    private static readonly PerRun<Camera?> Current = new();

    public static Camera Main => MainOrNull ?? throw new InvalidOperationException("The scene has no camera.");

    public static Camera? MainOrNull => Current.Value.OrNull();

    /// <summary>False for a camera that only takes pictures.</summary>
    public bool IsMain { get; init; } = true;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set => ChangeLooks(ref field, value); } = 5;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int LayerMask { get; set => ChangeLooks(ref field, value); } = ~0;

    public Color Background { get; set => ChangeLooks(ref field, value); } = Color.Black;

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <summary>The part of the world on the screen, leaving the camera's turn aside.</summary>
    public Rect View => Rect.FromCenter(Position.XY, new Vector2(Screen.Aspect, 1) * (2 * Size));

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, Projection(Screen.Size));

    public Vector2 ScreenToWorld(Vector2 pixel)
    {
        Matrix3x2.Invert(Projection(Screen.Size), out var inverse);
        return Vector2.Transform(pixel, inverse);
    }

    /// <summary>Draws this camera's view, without any canvas, into a new picture.</summary>
    public Picture Capture(int width, int height)
    {
        using var renderer = new FrameRenderer();
        return Picture.Paint(width, height, surface => renderer.DrawWorld(this, surface, new(width, height)), Owner.Run.Graphics);
    }

    internal Matrix3x2 Projection(Vector2 pixels) =>
        Matrix3x2.CreateTranslation(-Position.XY)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(-Owner.Rotation))
        * Matrix3x2.CreateScale(pixels.Y / (2 * Size))
        * Matrix3x2.CreateTranslation(pixels / 2);

    protected override void OnCreate()
    {
        if (IsMain && MainOrNull == null)
            Current.Value = this;
    }
}
