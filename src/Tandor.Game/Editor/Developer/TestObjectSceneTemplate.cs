/*
 * Builds the load test: a camera, a canvas with a hidden holder for the widgets, a way back to the
 * menu, and the component that makes the copies. CreateCrystal and CreateCoin are its factories,
 * called once for each copy, and both end in FlyOutOnStart.
 */
namespace Tandor.Game.Editor;

public static class TestObjectSceneTemplate
{
    public static void Build()
    {
        var camera = Ui.CreateCamera();
        var canvas = Ui.CreateCanvas();
        var copies = canvas.Child("Copies").Fill().SetActive(false);
        DeveloperBackBttn.AddTo(canvas);
        camera.Owner.Add(new TestObjectScene
        {
            canvasRT = copies,
            testObject = CreateCrystal,
            animateObjects = true,
            uiTestObject = CreateCoin,
            uiAnimateObjects = true,
        });
    }

    private static SceneObject CreateCrystal() => FlyOutOnStart(
        new SceneObject("TestObject").Add(new SpriteRenderer { Sprite = FigurePictures.Of(FigureTypes.Crystal) }).Owner,
        reach: 4.5f);

    private static SceneObject CreateCoin(SceneObject parent) =>
        FlyOutOnStart(parent.Child("UiTestObject").Centered(20, 20).AddImage("Ui/coin").Owner, reach: 200);

    private static SceneObject FlyOutOnStart(SceneObject copy, float reach)
    {
        // Drawn anew for each copy, so they scatter. The size is 16.2 by 9 for a reach of 4.5, and
        // 720 by 400 for 200.
        var target = Rng.Within(Rect.FromCenter(Vector2.Zero, new Vector2(3.6f, 2) * reach));
        var animator = copy.Add<Animator>();
        animator.State("Idle");
        // The trigger has to match the names that TestObjectScene fires, which are "Start" unless
        // set otherwise.
        animator.State("Flight", 1).On("Start").Tween(share => copy.At(target.X * share, target.Y * share), 0, 1, Ease.Out);
        return copy;
    }
}
