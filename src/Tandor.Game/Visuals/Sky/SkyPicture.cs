namespace Tandor.Game.Visuals;

/// <summary>The back of a sky. It swells when a zoom, a shake or a new window shape would bare a corner.</summary>
public sealed class SkyPicture : Component
{
    public required SpriteRenderer Sheet { get; init; }

    /// <summary>The width in the world, leaving any swelling aside.</summary>
    public float Width => Size.X * Owner.WorldScale.X;

    private Vector2 Size => Sheet.Size ?? Sheet.Sprite!.Size;

    protected override void OnStart() => CoverView();

    protected override void OnLate() => CoverView();

    private void CoverView()
    {
        if (Camera.MainOrNull is not { } camera || !Matrix3x2.Invert(Owner.WorldMatrix, out var toLocal))
            return;

        var view = camera.View.Transform(toLocal);
        var needed = 2 * Vector2.Max(-view.Min, view.Max) / Size;
        Sheet.Owner.Scaled(MathF.Max(1, MathF.Max(needed.X, needed.Y)));
    }
}
