namespace Tandor.Game.Visuals;

/// <summary>A size and a place of the main camera, which always keeps its depth.</summary>
public readonly record struct CameraPose(float Size, Vector2 Position)
{
    public static CameraPose Current => new(Camera.Main.Size, Camera.Main.Owner.Position.XY);

    public CameraPose Towards(CameraPose target, float share) =>
        new(Maths.Lerp(Size, target.Size, share), Vector2.Lerp(Position, target.Position, Maths.Clamp01(share)));

    public void Apply()
    {
        var camera = Camera.Main;
        camera.Size = Size;
        camera.Owner.Position = new(Position, camera.Owner.Position.Z);
    }
}
