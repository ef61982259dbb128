namespace Tandor.Game.Visuals;

/// <summary>Builds star skies around the main camera's view. A new sky leaves the old one for the manager to remove.</summary>
public sealed partial class BackgroundMesh : Component
{
    public const int LayerCount = 5;

    private const float HolderDepth = 11;
    private const float LayerDepth = 10;

    public Curve HueCurve =
        new((0, -0.1f), (0.18f, -0.5f), (0.32f, -0.25f), (0.5f, -0.4f), (0.7f, 0), (0.83f, -0.2f), (1, -0.2f));

    /// <summary>"StarBack" with the sky picture, then "Layer1" and upwards. A flat sky has none.</summary>
    private SceneObject[] layers = [];
    private SkyPicture? starBack;
    private Rect camBounds;

    /// <summary>The sky's unit of size: a tenth of the view's height when it was made.</summary>
    private float zoom;

    public required ScreenshotTaker Screenshots { get; init; }

    /// <summary>The root of the sky now shown.</summary>
    public SceneObject? backgroundHolder
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Makes and shows a new sky; with <paramref name="dontDestroy"/> it outlives its scene.</summary>
    public BackgroundDTO CreateBackground(bool dontDestroy) => Generate(dontDestroy, drifts: true);

    /// <summary>Shows the layers of an earlier sky again, where they were made.</summary>
    /// <param name="width">Of the view that they were made for. They are spread over a wider one.</param>
    public void InitBack(IEnumerable<Mesh> meshes, float? width = null)
    {
        BuildLayers(drifts: true);
        ShowMeshes(meshes, spread: MathF.Max(1, camBounds.Width / width ?? 1));
    }

    /// <summary>Shows one still picture, as wide as the view.</summary>
    public void InitBackTexture2D(Picture texture)
    {
        starBack = SkyTemplates.Flat(BuildHolder(), texture);
        starBack.Owner.LocalScale *= camBounds.Width / starBack.Width;
    }

    public void DestroyBack() => backgroundHolder?.Destroy();

    private BackgroundDTO Generate(bool dontDestroy, bool drifts)
    {
        var picture = BuildLayers(drifts);
        var sky = new SkyPlan(camBounds, layers.Length - 1, HueCurve).ToSky();
        ShowMeshes(sky.Meshes);
        SetMainScale(picture);
        if (dontDestroy)
            backgroundHolder?.KeepAcrossScenes();
        return sky;
    }

    private SceneObject BuildHolder()
    {
        cameraZoom = startZoom = Camera.Main.Size;
        camBounds = Camera.Main.View;
        zoom = UnitAt(startZoom);
        layers = [];
        return backgroundHolder = Rest(SkyTemplates.Holder(), HolderDepth);
    }

    private SkyPicture BuildLayers(bool drifts)
    {
        var holder = BuildHolder();
        bool isLow = UserDataManager.IsLowBackground;
        layers =
        [
            Rest(holder.Child("StarBack"), HolderDepth),
            .. Enumerable.Range(1, isLow ? 1 : LayerCount).Select(number => Rest(holder.Child($"Layer{number}"), LayerDepth)),
        ];
        if (drifts && !isLow)
            StartDrift();

        // The holder and the layer are both scaled by the sky's unit, and the picture wants it only once.
        starBack = SkyTemplates.StarBack(layers[0]);
        starBack.Owner.Scaled(1 / zoom);
        return starBack;
    }

    /// <summary>Gives the holder or a layer the size and place that it starts with.</summary>
    private SceneObject Rest(SceneObject part, float depth)
    {
        part.Scaled(zoom).Position = new(camBounds.Center, depth);
        return part;
    }

    private void ShowMeshes(IEnumerable<Mesh> meshes, float spread = 1)
    {
        foreach (var mesh in meshes)
        {
            var layer = layers.Where((_, number) => number > 0 && mesh.Name.Contains((char)('0' + number))).FirstOrDefault();
            SkyTemplates.MeshLayer(mesh, LayerDepth).Scaled(spread).SetParent(layer);
        }
    }

    /// <summary>Fits the sky picture to the view with a margin, so that it covers the corners at any turn.</summary>
    private void SetMainScale(SkyPicture picture)
    {
        picture.Owner.LocalScale *= camBounds.Width / picture.Width + 0.3f;
        picture.Owner.Rotation = Rng.Range(0f, 360f);
    }

    private static float UnitAt(float cameraSize) => cameraSize * 2 / 10;
}
