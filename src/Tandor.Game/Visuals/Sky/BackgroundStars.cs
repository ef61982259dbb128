namespace Tandor.Game.Visuals;

/// <summary>Ten stars that fade in and out over a live sky, each time in a new place. They twinkle on while hidden.</summary>
public sealed class BackgroundStars : Component
{
    private const int Count = 10;

    /// <summary>Brightness over one twinkle.</summary>
    public Curve curve = new((0, 0), (0.5f, 1), (1, 0));

    private Rect camBounds = Rect.FromCenter(Vector2.Zero, new(10));
    private float colorH;

    /// <summary>The run's first screen may ask for the stars before they are made.</summary>
    private bool areWanted;

    /// <summary>The stars' parent, from this component's start on.</summary>
    public SceneObject? starsHolder { get; private set; }

    public void ShowStars(float hue)
    {
        (colorH, areWanted) = (hue, true);
        if (starsHolder != null)
            FitToView(starsHolder, depth: 9).SetActive(true);
    }

    public void HideStars()
    {
        areWanted = false;
        starsHolder?.SetActive(false);
    }

    protected override void OnStart()
    {
        starsHolder = FitToView(new SceneObject("StarsHolder"), depth: 10);
        for (int i = 0; i < Count; i++)
            StartRoutine(Twinkle(SkyTemplates.Star(starsHolder, $"Star{i}")));
        starsHolder.SetActive(false).KeepAcrossScenes();
        if (areWanted)
            ShowStars(colorH);
    }

    private SceneObject FitToView(SceneObject holder, float depth)
    {
        camBounds = Camera.MainOrNull?.View ?? camBounds;
        return holder.Scaled(camBounds.Height / 10).At(camBounds.Center.X, camBounds.Center.Y, depth);
    }

    private IEnumerator<Wait> Twinkle(SpriteRenderer light)
    {
        var star = light.Owner;
        var place = Rng.Within(camBounds);

        // The first twinkle starts part-way, which puts the stars out of step.
        for (float time = Rng.Range(0f, 3f); ; time = 0)
        {
            float length = Rng.Range(2f, 4f);
            light.Color = SkyPalette.Starlight(SkyHue.ToColor(SkyHue.Near(colorH), 0));
            float peak = Rng.Range(0.5f, 1f);
            int layer = Rng.Range(0, BackgroundMesh.LayerCount);
            while (time < length)
            {
                if (Frost.Covers(star))
                {
                    yield return Wait.Frame;
                    continue;
                }

                time += Time.Delta;
                star.Position = new(place + SkyDrift.Offsets[layer], starsHolder!.LocalPosition.Z);
                light.Alpha = MathF.Max(0, curve.Evaluate(time / length) - (1 - peak));
                yield return Wait.Frame;
            }

            place = Rng.Within(camBounds);
            star.Scaled(Rng.Range(0.5f, 1f)).Turned(Rng.Range(0f, 360f));
        }
    }
}
