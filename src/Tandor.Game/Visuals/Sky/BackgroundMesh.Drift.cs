namespace Tandor.Game.Visuals;

public sealed partial class BackgroundMesh
{
    private const float SwingPerLayer = 0.1f;

    /// <summary>Seconds for one wave along x and along y. They differ, so that the path never quite repeats.</summary>
    private static readonly Vector2 DriftPeriods = new(30, 32.7f);

    public Curve moveCurveSin = new((0, 0), (0.25f, 1), (0.5f, 0), (0.75f, -1), (1, 0));

    /// <summary>Sways layers along one axis, each further than the one before, until one of them is destroyed.</summary>
    public void MoveBacks(SceneObject[] backs, bool axisY, bool randomStart)
    {
        int axis = axisY ? 1 : 0;
        var start = randomStart ? Rng.Within(Rect.FromCorners(Vector2.Zero, DriftPeriods)) : Vector2.Zero;
        StartRoutine(Drift(backs, axis, start[axis]));
    }

    private void StartDrift()
    {
        MoveBacks(layers[1..], axisY: false, randomStart: true);
        MoveBacks(layers[1..], axisY: true, randomStart: true);
    }

    private IEnumerator<Wait> Drift(SceneObject[] backs, int axis, float time)
    {
        float period = DriftPeriods[axis];
        var rests = Array.ConvertAll(backs, back => back.LocalPosition[axis]);
        while (!Array.Exists(backs, back => back.IsDestroyed))
        {
            // The sky holds still under a frost, and drifts on from there once it is gone.
            if (backs is [var first, ..] && Frost.Covers(first))
            {
                yield return Wait.Frame;
                continue;
            }

            time = (time < period ? time : 0) + Time.Delta;
            float wave = moveCurveSin.Evaluate(time / period);
            var offsets = SkyDrift.Offsets;
            for (int i = 0; i < backs.Length; i++)
            {
                float offset = offsets[i][axis] = wave * (i + 1) * SwingPerLayer;
                backs[i].LocalPosition = backs[i].LocalPosition.WithElement(axis, rests[i] + offset);
            }

            yield return Wait.Frame;
        }
    }
}
