namespace Tandor.Game.Visuals;

public sealed partial class BackgroundMesh
{
    private const float ShiftPerPercent = 0.005f;

    /// <summary>How much each layer grows for each percent that the camera has zoomed. Nearer layers grow faster.</summary>
    private static readonly float[] GrowthPerPercent = [0.0015f, 0.0023f, 0.0026f, 0.0029f, 0.0032f, 0.0035f];

    private float cameraZoom;
    private float startZoom;

    /// <summary>How many times wider in shape the window has become since the sky was made.</summary>
    private float Widening => Screen.Aspect * camBounds.Height / camBounds.Width;

    /// <summary>Puts the sky back to the size and place that it was made with.</summary>
    public void SetDefaultSize()
    {
        if (backgroundHolder is not { } holder)
            return;

        Rest(holder, HolderDepth);
        if (!UserDataManager.IsLowBackground)
        {
            for (int i = 0; i < layers.Length; i++)
                Rest(layers[i], i == 0 ? HolderDepth : LayerDepth);
        }
        else if (starBack.Exists())
        {
            starBack.Owner.LocalScale *= camBounds.Width / starBack.Width;
            starBack.Owner.Position = new(camBounds.Center, starBack.Owner.Position.Z);
        }

        // In a window of another shape the camera does not return to the view that the sky was made for.
        if (MathF.Abs(Widening - 1) > 0.001f)
            OnResize();
    }

    protected override void OnPhysics()
    {
        if (backgroundHolder is not { } holder || Camera.MainOrNull is not { } camera || camera.Size == cameraZoom)
            return;

        if (BackgroundManager.instance is not { IsInCreating: true })
            FollowZoom(holder, camera);
        cameraZoom = camera.Size;
    }

    /// <summary>Spreads the clouds over a window that has grown wider.</summary>
    protected override void OnResize()
    {
        if (backgroundHolder is { } holder && Camera.MainOrNull is { } camera)
            FollowZoom(holder.Scaled(zoom * MathF.Max(1, Widening)), camera);
    }

    private void FollowZoom(SceneObject holder, Camera camera)
    {
        var center = camera.Position.XY;
        holder.Position = new(center, holder.Position.Z);
        float percent = MathF.Abs(100 - camera.Size / startZoom * 100);
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i].Scaled(percent * GrowthPerPercent[i] + UnitAt(camera.Size));
            layer.Position = new(center + new Vector2(percent * ShiftPerPercent), layer.Position.Z);
        }
    }
}
