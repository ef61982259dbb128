/*
 * Runs one BackgroundManager across any number of freshly loaded screens, so tests can see what a
 * sky survives. Visit and StartLevel return only when the sky is finished; a test that needs the
 * moment before calls Manager itself and ticks.
 */
namespace Tandor.Game.Tests.Visuals;

/// <summary>An empty screen with the sky's manager. Wherever the sky leaves it bare, it is pure green.</summary>
public sealed class SkyHost : HeadlessHost
{
    public SkyHost(bool isLow = false) : base([new("Screen", BuildScreen)])
    {
        Resize(320, 180);
        if (isLow)
            UserDataManager.SetBackgroundSettings(true);
        Manager = BackgroundManagerTemplate.Create();
        NextScreen();
    }

    public BackgroundManager Manager { get; }

    /// <summary>
    /// Fails unless exactly one background exists, so a leftover second sky is caught wherever this
    /// is read.
    /// </summary>
    public SceneObject Holder => Assert.Single(Scenes.FindTagged("Background"));

    /// <summary>
    /// Leaves out meshes with an empty name and counts a shared mesh once.
    /// </summary>
    public List<Mesh> Meshes =>
        [.. Holder.GetAllBelow<MeshRenderer>().Select(item => item.Mesh!).Where(mesh => mesh.Name != "").Distinct()];

    public bool ShowsStars => Manager.Stars.starsHolder!.IsShown;

    public void NextScreen()
    {
        // Each load runs BuildScreen again, so changes made to the previous camera are lost.
        Scenes.Load("Screen");
        Tick();
    }

    public void Visit(BackgroundScenes menu)
    {
        NextScreen();
        Manager.SetBackground(menu);
        TickUntil(() => !Manager.IsInCreating);
    }

    public void StartLevel(bool isNew)
    {
        bool isReady = false;
        Manager.SetGameBackground(isNew, ready => isReady = ready);
        TickUntil(() => isReady);
        Assert.False(Manager.IsInCreating);
    }

    public Color[] Pixels()
    {
        using var picture = TakePicture();
        return picture.GetPixels();
    }

    private static void BuildScreen()
    {
        var camera = Ui.CreateCamera();
        camera.Background = Color.Green;
        camera.Owner.Add<CameraShake>();
    }
}
