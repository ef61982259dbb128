/*
 * Darkens the board at a level's end with one sprite, which PlaceCover makes hidden and fully
 * transparent. LevelEnd shows it and starts the fade, OnLate keeps it over the camera's view while
 * it is shown, and LevelEndClear hides it and stops the fade.
 */
namespace Tandor.Game.Core;

public sealed partial class BoardManager
{
    private const float CoverDepth = -8;
    private const float CoverPercent = 130;
    private const float SlowBlackOut = 3;

    private SpriteRenderer? levelEndBlackGOSR;
    private Routine? levelEndAnimationC;

    /// <summary>Raises a sprite's alpha from where it is towards 1. A time of 0 stands for a slow fade.</summary>
    public static IEnumerator<Wait> LevelEndBlackOut(SpriteRenderer renderer, float forceOutTime)
    {
        // Read once, when the fade is made, so one that replaces a running fade goes on from the
        // alpha reached.
        float from = renderer.Alpha;
        float seconds = forceOutTime == 0 ? SlowBlackOut : forceOutTime;
        return Tween.Over(seconds, t => renderer.Alpha = Maths.Lerp(from, 1, t), Ease.Linear);
    }

    /// <summary>Fades a dark cover in over the board.</summary>
    public void LevelEnd(float forceOutTime)
    {
        if (levelEndBlackGOSR.OrNull() is not { } cover)
            return;

        cover.Owner.SetActive(true);
        StretchCover(cover);
        // Two fades at once would both write the alpha.
        levelEndAnimationC?.Stop();
        levelEndAnimationC = StartRoutine(LevelEndBlackOut(cover, forceOutTime));
    }

    public void LevelEndClear()
    {
        levelEndBlackGOSR?.Owner.SetActive(false);
        levelEndAnimationC?.Stop();
    }

    protected override void OnLate()
    {
        if (levelEndBlackGOSR is { Owner.IsShown: true } cover)
            StretchCover(cover);
    }

    private static void StretchCover(SpriteRenderer cover)
    {
        if (Camera.MainOrNull is not { } camera)
            return;

        // A view of 20 by 10 gets a cover of 26 by 13, centred on the camera, so it reaches past
        // every edge.
        cover.Size = camera.View.Size * CoverPercent / 100;
        cover.Owner.Position = new Vector3(camera.Position.XY, CoverDepth);
    }

    private void PlaceCover(SceneObject board) => levelEndBlackGOSR = board.Child("LevelEndBlack").SetActive(false)
        .Add(new SpriteRenderer { Sprite = Sprite.Load("GameScreen/level-end"), Alpha = 0 });
}
