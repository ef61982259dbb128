/*
 * Spawns up to two batches of copies as it is created, one from testObject and one from
 * uiTestObject, and turns the frame counter on. MakeCopies calls the batch's factory count times,
 * and if the batch's animate flag is set, a Fire routine then triggers the copies in list order.
 * The two batches share nothing, so either factory may be null. With 1000 copies, a first pause of
 * 2 seconds and 0.1 second between copies, the last one fires after 102 seconds or a little more.
 */
namespace Tandor.Game.Editor;

/// <summary>A load test: many copies of a scene object and of a widget, whose animations fire one after another.</summary>
public sealed class TestObjectScene : Component
{
    public required SceneObject canvasRT;
    public Func<SceneObject, SceneObject>? uiTestObject;
    public int uiCountOfObjects = 1000;
    public bool uiAnimateObjects;
    public float uiPauseBeforeAnimation = 2;
    public float uiPauseBetweenObjects = 0.1f;
    public string uiTriggerName = "Start";

    public Func<SceneObject>? testObject;
    public int countOfObjects = 1000;
    public bool animateObjects;
    public float pauseBeforeAnimation = 2;
    public float pauseBetweenObjects = 0.1f;
    public string triggerName = "Start";

    protected override void OnCreate()
    {
        FPSCounter.ShowCounter(true);
        if (testObject != null)
        {
            var copies = MakeCopies(testObject, countOfObjects);
            if (animateObjects)
                StartRoutine(Fire(copies, pauseBeforeAnimation, pauseBetweenObjects, triggerName));
        }

        if (uiTestObject != null)
        {
            // The template hands this parent over hidden, and the widgets under it would stay
            // unseen if it were not shown.
            canvasRT.SetActive(true);
            var copies = MakeCopies(() => uiTestObject(canvasRT), uiCountOfObjects);
            if (uiAnimateObjects)
                StartRoutine(Fire(copies, uiPauseBeforeAnimation, uiPauseBetweenObjects, uiTriggerName));
        }
    }

    private static IEnumerator<Wait> Fire(List<SceneObject> copies, float pauseBefore, float pauseBetween, string trigger)
    {
        yield return Wait.Seconds(pauseBefore);
        foreach (var copy in copies)
        {
            // With a pause of 0 nothing is yielded inside the loop, so all copies fire in the same
            // step.
            if (pauseBetween > 0)
                yield return Wait.Seconds(pauseBetween);
            copy.Get<Animator>()?.SetTrigger(trigger);
        }
    }

    /// <summary>Some objects hide themselves as they start, so all are shown again at the end of the frame.</summary>
    private List<SceneObject> MakeCopies(Func<SceneObject> create, int count)
    {
        var copies = Enumerable.Range(0, count).Select(_ => create().SetActive(true)).ToList();
        After(Wait.EndOfFrame, () => copies.ForEach(copy => copy.SetActive(true)));
        return copies;
    }
}
