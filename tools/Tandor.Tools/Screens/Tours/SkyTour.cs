/*
 * Uses one host, one main camera and one background manager for its pictures, so the order of the
 * steps decides what is in view. The camera is made before the manager, and the sheet takes the
 * size of its cells from it. The layers and the screenshot come back through callbacks, and the
 * next sky is built from what they hand over.
 */
namespace Tandor.Tools.Screens;

/// <summary>A dozen skies on one sheet, the sky's other forms, and the screen effects.</summary>
public sealed class SkyTour : IScreenTour
{
    private const int Columns = 3;
    private const int Rows = 4;

    public bool IsLocalized => false;

    public void Walk(Shots shots)
    {
        using var host = new HeadlessHost();
        host.Resize(shots.Width, shots.Height);
        Ui.CreateCamera();
        var manager = BackgroundManagerTemplate.Create();
        host.Tick();

        SaveSheet(host, manager, shots);
        SavePictureLayers(host, manager, shots);
        SaveQualities(host, manager, shots);
        SaveEffects(host, shots);
    }

    private static void SaveSheet(HeadlessHost host, BackgroundManager manager, Shots shots)
    {
        // Inactive while the skies are taken, or the pictures already on it could show in the
        // next.
        var sheet = new SceneObject("Sheet").SetActive(false);
        var cell = Camera.Main.View.Size;
        for (int i = 0; i < Columns * Rows; i++)
        {
            manager.SetGameBackground(refresh: true, _ => { });
            host.TickSeconds(4);
            var sky = Sprite.FromPicture(host.TakePicture());
            // Centres the grid on the origin: i = 0 lands at (-1, 1.5) cells, i = 11 at (1, -1.5).
            sheet.Child("Sky").At((i % Columns - (Columns - 1) / 2f) * cell.X, ((Rows - 1) / 2f - i / Columns) * cell.Y)
                .Add(new SpriteRenderer { Sprite = sky, Size = cell - new Vector2(0.15f) });
        }

        manager.DestroyBackground();
        // Size is half the height in view, so 4 rows need 2 cells. IsMain is false so that
        // Camera.Main, which SaveEffects uses later, stays the same.
        var camera = sheet.SetActive(true).Add(new Camera { IsMain = false, Size = Rows * cell.Y / 2 });
        using var picture = camera.Capture(Columns * shots.Width / 2, Rows * shots.Height / 2);
        shots.Save(picture, "Skies");
        sheet.Destroy();
    }

    private static void SavePictureLayers(HeadlessHost host, BackgroundManager manager, Shots shots)
    {
        // Filled by the callback, which must have run before InitBack2D builds the second sky from
        // it.
        Picture[] layers = [];
        manager.Generator.CreateBackgroundT(dontDestroy: false, sky => layers = sky.Texture2Ds);
        shots.Save(host, "SkyOfPictures");

        manager.DestroyBackground();
        manager.Generator.InitBack2D(layers);
        shots.Save(host, "SkyOfPicturesAgain");
    }

    private static void SaveQualities(HeadlessHost host, BackgroundManager manager, Shots shots)
    {
        manager.SetBackground(BackgroundScenes.MainMenu);
        shots.Save(host, "SkyLive");

        // The live sky is swapped for a picture of itself inside the callback, since it must still
        // be there when the picture is taken.
        manager.Screenshots.Screenshot(picture =>
        {
            manager.DestroyBackground();
            manager.Generator.InitBackTexture2D(picture);
        });
        shots.Save(host, "SkyLowQuality");
    }

    private static void SaveEffects(HeadlessHost host, Shots shots)
    {
        // A chequer of bricks makes the bending plain to see.
        var bricks = new SceneObject("Bricks");
        // Steps of 2 make a chequer only because 17 is odd: row 0 takes the even columns 0 to 16,
        // and i = 18 starts row 1 at column 1.
        for (int i = 0; i < 17 * 9; i += 2)
            bricks.Child("Brick").At(i % 17 - 8, i / 17 - 4).Add(new SpriteRenderer { Sprite = Sprite.Load("Figures/brick") });

        var ripple = Camera.Main.Owner.Add(new RippleEffect { shader = Shader.Load("ripple") });
        Save(ripple, 0.55f);

        var shock = ShockWave.Get();
        shock.BangIt(new(2, 1), Shader.Load("shock-wave"), Waves.Waveform, 0.5f, Color.White, 0.7f, 1.25f);
        Save(shock, 0.35f);

        var explosion = WaveExploPostProcessing.Get();
        explosion.StartIt(new(-2, -1), Shader.Load("wave-explosion"), new Curve((0, 0), (0.3f, 1)), 0.1f);
        Save(explosion, 0.5f);

        // Removes the effect after its picture, so the three don't bend one another.
        void Save(ShaderPass effect, float afterSeconds)
        {
            shots.Save(host, effect.GetType().Name, afterSeconds);
            effect.Remove();
        }
    }
}
