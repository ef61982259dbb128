/*
 * Carries out the buttons of the trial scene. A camera move runs as a routine over several frames
 * and is kept in move, so that the next one can stop it. The bombs are looked up by tag at each
 * press, so those added or removed in the meantime are taken into account.
 */
namespace Tandor.Game.Editor;

/// <summary>A place to try out the sky, camera moves and explosions.</summary>
public sealed class TestScene : Component
{
    public const string BombTag = "Bomb";

    private const float MoveSeconds = 4;
    private const float CameraDepth = -10;

    private Routine? move;

    public void SetBack()
    {
        BackgroundManager.instance?.ClearData();
        BackgroundManager.instance?.DestroyBackground();
        ShowSky();
    }

    public void ZoomIn() => MoveCamera(3, new(Rng.Range(-5f, 5f), Rng.Range(-5f, 5f)));

    public void ZoomOut() => MoveCamera(9, Vector2.Zero);

    public void BombActivate() => HitBombs();

    /// <summary>
    /// Bangs the very bombs that HitBombs has just hit, without a second search.
    /// </summary>
    public void BombBangs() => HitBombs().ForEach(bomb => bomb.Bang());

    protected override void OnCreate() => ShowSky();

    private static void ShowSky() => BackgroundManager.instance?.SetBackground(BackgroundScenes.MainMenu, false);

    private static List<Bomb> HitBombs()
    {
        // Everything that carries the tag must have a Bomb, as Require demands one.
        var bombs = Scenes.FindTagged(BombTag).ConvertAll(item => item.Require<Bomb>());
        bombs.ForEach(bomb => bomb.Hit(Direction.Down, bomb.Owner.Position.XY));
        return bombs;
    }

    /// <summary>Each step blends from where the last one got to, so the camera arrives well before the time is up.</summary>
    private static IEnumerator<Wait> ZoomCam(float endSize, Vector2 target)
    {
        var camera = Camera.Main;
        for (float elapsed = 0; elapsed < MoveSeconds; elapsed += Time.Delta)
        {
            // The share applies to what is left, not to the whole way: the first frame has share 0
            // and changes nothing, and a frame at 1 second covers a quarter of the remaining
            // distance.
            camera.Size = Maths.Lerp(camera.Size, endSize, elapsed / MoveSeconds);
            camera.Position = new(Vector2.Lerp(camera.Position.XY, target, elapsed / MoveSeconds), CameraDepth);
            Log.Debug(camera.Position.ToString());
            yield return Wait.EndOfFrame;
        }
    }

    private void MoveCamera(float size, Vector2 target)
    {
        // Two routines running at once would pull the camera towards different targets.
        move?.Stop();
        move = StartRoutine(ZoomCam(size, target));
    }
}
