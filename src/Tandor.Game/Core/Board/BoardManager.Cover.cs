namespace Tandor.Game.Core;

public sealed partial class BoardManager
{
    private const float CoverDepth = -8;
    private const float CoverPercent = 130;
    private const float SlowBlackOut = 3;

    private SpriteRenderer? cover;
    private Routine? levelEndAnimationC;

    /// <summary>Raises a sprite's alpha from where it is towards 1. A time of 0 stands for a slow fade.</summary>
    public static IEnumerator<Wait> LevelEndBlackOut(SpriteRenderer renderer, float forceOutTime)
    {
        float from = renderer.Alpha;
        float seconds = forceOutTime == 0 ? SlowBlackOut : forceOutTime;
        return Tween.Over(seconds, t => renderer.Alpha = Maths.Lerp(from, 1, t), Ease.Linear);
    }

    /// <summary>Fades a dark cover in over the board.</summary>
    public void LevelEnd(float forceOutTime)
    {
        if (!cover.Exists())
            return;

        cover.Owner.SetActive(true);
        StretchCover(cover);
        levelEndAnimationC?.Stop();
        levelEndAnimationC = StartRoutine(LevelEndBlackOut(cover, forceOutTime));
    }

    public void LevelEndClear()
    {
        cover?.Owner.SetActive(false);
        levelEndAnimationC?.Stop();
    }

    protected override void OnLate()
    {
        if (cover is { Owner.IsShown: true })
            StretchCover(cover);
    }

    private static void StretchCover(SpriteRenderer cover)
    {
        if (Camera.MainOrNull is not { } camera)
            return;

        cover.Size = camera.View.Size * CoverPercent / 100;
        cover.Owner.Position = new Vector3(camera.Position.XY, CoverDepth);
    }

    private void PlaceCover(SceneObject board) => cover = board.Child("LevelEndBlack").SetActive(false)
        .Add(new SpriteRenderer { Sprite = Sprite.Load("GameScreen/level-end"), Alpha = 0 });
}
