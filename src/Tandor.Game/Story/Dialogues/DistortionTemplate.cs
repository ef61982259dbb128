/*
 * Plays a short picture-failure effect over its parent. Create takes a still from the main camera,
 * or a packaged picture when there is none, and shows it through 18 clipped strips, each holding a
 * warm and a cold copy. An animator state then calls Jolt on every strip at even intervals and
 * fades the whole at the end. Nothing here destroys the returned root, so the caller decides how
 * long it lives.
 */
namespace Tandor.Game.Story;

/// <summary>A still of the board, torn into bands that jump sideways like a failing signal.</summary>
public static class DistortionTemplate
{
    private const int Bands = 18;
    private const int StillWidth = 960;
    private const int Jolts = 14;
    private const float Seconds = 1.6f;
    private const float LongestJump = 56;
    private const float Fringe = 7;

    /// <summary>
    /// Each channel of Warm and Cold sums to 1 (blue is 0.35 + 0.65), so a change to one needs the
    /// opposite change in the other.
    /// </summary>
    private static readonly Color Warm = new(1, 0, 0.35f, 1);
    private static readonly Color Cold = new(0, 1, 0.65f, 1);

    public static SceneObject Create(SceneObject parent)
    {
        var root = parent.Child("Distortion").Fill();
        root.AddFill(Color.Black);
        // A 16:9 screen gives 960 by 540. The lower limit of 1 keeps an extreme aspect from asking
        // for a height of 0.
        var picture = Camera.MainOrNull?.Capture(StillWidth, Math.Max(1, (int)(StillWidth / Screen.Aspect)));
        var still = picture == null ? Sprite.Load("Story/meanwhile") : Sprite.FromPicture(picture);
        var bands = Enumerable.Range(0, Bands).Select(index => CreateBand(root, still, index)).ToList();
        root.Child("Scanlines").Fill().AddImage("Story/scanlines").KeepsAspect = false;

        // Opacity stays at 1 until 0.85 of the 1.6 seconds, about 1.36 s, and then falls to 0.
        var state = root.Add<Animator>().State("Distort", Seconds).Animate(t => root.Opacity = 1 - Maths.Progress(0.85f, 1, t));
        // The jolts come about 0.114 s apart, the first at 0 and the last near 1.49 s, during the
        // fade.
        for (int jolt = 0; jolt < Jolts; jolt++)
            state.At(Seconds * jolt / Jolts, () => bands.ForEach(Jolt));
        return root;
    }

    /// <summary>The two halves of the light add up to the true picture until they are pulled apart.</summary>
    private static Band CreateBand(SceneObject root, Sprite still, int index)
    {
        var window = root.Child("Band").Span(0, (float)index / Bands, 1, (index + 1f) / Bands).Add<Clip>().Owner;
        return new(Layer(Warm), Layer(Cold), window.Child("Noise").Fill().AddFill(Color.Clear));

        // Spans are fractions of the strip, so the still is 18 strips tall and shifted back by the
        // index. For index 3 it runs from -3 to 15, which lines it up with the whole root.
        SceneObject Layer(Color light) => window.Child("Still").Span(0, -index, 1, Bands - index)
            .Add(new Image { Sprite = still, Color = light, IsAdditive = true, KeepsAspect = false }).Owner;
    }

    private static void Jolt(Band band)
    {
        // Cubing keeps the sign but makes small jumps common: 0.5 becomes 0.125, a jump of 7
        // instead of 28.
        float strength = MathF.Pow(Rng.Range(-1f, 1f), 3);
        band.Warm.At(strength * LongestJump + Fringe * Rng.Range(0.3f, 1f), 0);
        band.Cold.At(strength * LongestJump - Fringe * Rng.Range(0.3f, 1f), 0);
        band.Noise.Color = (strength > 0 ? Theme.Violet : Theme.Accent).WithAlpha(0.18f * Math.Abs(strength));
    }

    private sealed record Band(SceneObject Warm, SceneObject Cold, Panel Noise);
}
