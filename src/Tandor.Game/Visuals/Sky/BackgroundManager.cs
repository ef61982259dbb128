namespace Tandor.Game.Visuals;

/// <summary>Decides which sky a screen shows. Each kind of screen keeps its own: in low quality, one flat picture.</summary>
public sealed class BackgroundManager : Component
{
    private static readonly PerRun<BackgroundManager?> Current = new();

    private readonly Dictionary<BackgroundScenes, BackgroundDTO> skies = [];
    private readonly Dictionary<BackgroundScenes, Picture> pictures = [];

    public static BackgroundManager? instance => Current.Value.OrNull();

    public required BackgroundMesh Generator { get; init; }

    public required BackgroundStars Stars { get; init; }

    public required ScreenshotTaker Screenshots { get; init; }

    /// <summary>True while a sky is being put in place; the menus hold their zoom until then.</summary>
    public bool IsInCreating { get; set; }

    /// <summary>Shows the sky of a menu. A menu's sky is never renewed, whatever <paramref name="refresh"/> says.</summary>
    public void SetBackground(BackgroundScenes scene, bool refresh = false)
    {
        if (scene == BackgroundScenes.Game)
            return;

        DestroyBackground();
        if (UserDataManager.RemoveBackground || !Enum.IsDefined(scene))
            return;

        IsInCreating = true;
        if (TryShowCached(scene))
            IsInCreating = false;
        else
            Generate(scene, null);
    }

    /// <summary>Shows the level's sky, a new one with <paramref name="refresh"/>, and calls back once it is in place.</summary>
    public void SetGameBackground(bool refresh, Action<bool> callback)
    {
        IsInCreating = true;
        if (refresh)
            DestroyBackground();

        if (skies.ContainsKey(BackgroundScenes.Game) && Generator.backgroundHolder.Exists())
        {
            IsInCreating = false;
            Generator.SetDefaultSize();
            callback(true);
        }
        else
        {
            Generate(BackgroundScenes.Game, callback);
        }
    }

    public void DestroyBackground()
    {
        Generator.DestroyBack();
        Stars.HideStars();
    }

    public void ClearData()
    {
        foreach (var scene in Enum.GetValues<BackgroundScenes>())
            Forget(scene);
    }

    public void ClearMenuBacks()
    {
        foreach (var scene in Enum.GetValues<BackgroundScenes>().Where(scene => scene != BackgroundScenes.Game))
            Forget(scene);
    }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }

        Current.Value = this;
        Owner.KeepAcrossScenes();
    }

    private void Forget(BackgroundScenes scene)
    {
        skies.Remove(scene);
        pictures.Remove(scene);
    }

    private bool TryShowCached(BackgroundScenes scene)
    {
        if (!skies.TryGetValue(scene, out var sky))
            return false;

        if (!UserDataManager.IsLowBackground)
        {
            Generator.InitBack(sky.Meshes, sky.Width);
            Stars.ShowStars(sky.ColorH);
            return true;
        }

        if (!pictures.TryGetValue(scene, out var picture))
            return false;

        Generator.InitBackTexture2D(picture);
        return true;
    }

    private void Generate(BackgroundScenes scene, Action<bool>? callback)
    {
        var sky = skies[scene] = Generator.CreateBackground(dontDestroy: scene == BackgroundScenes.Game);
        if (!UserDataManager.IsLowBackground)
        {
            Stars.ShowStars(sky.ColorH);
            Finish();
            return;
        }

        var holder = Generator.backgroundHolder;
        Screenshots.Screenshot(picture =>
        {
            // A sky that was taken down before the frame ended is not in the picture, and must not come back.
            if (holder.Exists())
            {
                DestroyBackground();
                pictures.GetValueOrDefault(scene)?.Dispose();
                pictures[scene] = picture;
                Generator.InitBackTexture2D(picture);
            }

            Finish();
        });

        void Finish()
        {
            IsInCreating = false;
            callback?.Invoke(true);
        }
    }
}
