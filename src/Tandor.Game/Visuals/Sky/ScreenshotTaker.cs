namespace Tandor.Game.Visuals;

/// <summary>Takes pictures of the sky alone, as the main camera sees it now. They arrive at the end of the frame.</summary>
public sealed class ScreenshotTaker : Component
{
    public void Screenshot(Action<Picture> callback)
    {
        var camera = RenderCamera(Camera.Main.Background);
        After(Wait.EndOfFrame, () =>
        {
            var picture = TexturesHelpers.RenderTextureToTexture2D(camera);
            camera.Owner.Destroy();
            callback(picture);
        });
    }

    /// <summary>One picture of each layer but the first, which appears in all of them with <paramref name="low"/>.</summary>
    public void Screenshot(SceneObject[] layerGOs, bool low, Action<Picture[]> callback)
    {
        var camera = RenderCamera(Color.Black);
        After(Wait.EndOfFrame, () =>
        {
            var pictures = layerGOs.Skip(1).Select(Alone).ToArray();
            camera.Owner.Destroy();
            foreach (var layer in layerGOs)
                layer.SetActive(true);
            callback(pictures);
        });

        Picture Alone(SceneObject shown)
        {
            foreach (var layer in layerGOs.Skip(low ? 1 : 0))
                layer.SetActive(layer == shown);
            return TexturesHelpers.RenderTextureToTexture2D(camera);
        }
    }

    private static Camera RenderCamera(Color background)
    {
        var main = Camera.Main;
        var root = new SceneObject("RenderCamera") { LocalPosition = main.Owner.LocalPosition };
        return root.SetActive(false).KeepAcrossScenes().Add(
            new Camera { IsMain = false, Size = main.Size, Background = background, LayerMask = 1 << SkyTemplates.DrawingLayer });
    }
}
