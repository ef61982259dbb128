namespace Tandor.Game.Visuals;

public sealed partial class BackgroundMesh
{
    /// <summary>Makes a new sky and, at the end of the frame, swaps each layer's mesh for a picture of it.</summary>
    public BackgroundDTO CreateBackgroundT(bool dontDestroy, Action<Background2DDTO> callback)
    {
        var sky = Generate(dontDestroy, drifts: false);
        var (holder, isLow) = (backgroundHolder, UserDataManager.IsLowBackground);
        Screenshots.Screenshot(layers, isLow, pictures =>
        {
            if (holder == backgroundHolder)
                SwapMeshesFor(pictures, isLow);
            callback(new() { Texture2Ds = pictures, ColorH = sky.ColorH });
        });
        return sky;
    }

    /// <summary>Shows pictures of an earlier sky's layers, each half as wide again as the view.</summary>
    public void InitBack2D(Picture[] textures)
    {
        Log.Debug($"Showing a sky of {textures.Length} pictures.");
        var picture = BuildLayers(drifts: true);
        foreach (var (layer, texture) in layers.Skip(1).Zip(textures))
            ShowPicture(layer, texture, 1.5f * camBounds.Width).Position = new(0, 0, LayerDepth);
        SetMainScale(picture);
    }

    private void SwapMeshesFor(Picture[] pictures, bool isLow)
    {
        for (int i = 1; i < layers.Length; i++)
        {
            layers[i].DestroyChildren();
            ShowPicture(layers[isLow ? i - 1 : i], pictures[i - 1], camBounds.Width);
        }

        if (isLow)
        {
            // The one picture holds them both.
            starBack?.Owner.Destroy();
            layers[1].Destroy();
        }
        else
        {
            StartDrift();
        }
    }

    private static SceneObject ShowPicture(SceneObject layer, Picture picture, float width)
    {
        var shown = SkyTemplates.SpriteLayer(layer, picture);
        return shown.Owner.Scaled(width / shown.Bounds.Width);
    }
}
