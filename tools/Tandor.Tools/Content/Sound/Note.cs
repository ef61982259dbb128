/*
 * Produces the stereo frames of one note from a layer, a pitch glide and a hold time. Render calls
 * Next once per frame, then fades the end and scales the whole to a common loudness. Next derives
 * pitch and envelope from the time, Oscillate sums the oscillators and Shape filters the sum.
 * Oscillators and filters carry state between frames, so frames must be made in order and an
 * instance serves a single note.
 */
using System.Numerics;

namespace Tandor.Tools.Content;

/// <summary>Renders one layer at one pitch.</summary>
public sealed class Note
{
    /// <summary>
    /// e^-6.9 is about 0.001, so a note is 60 dB down once its decay time has passed.
    /// </summary>
    private const double DecayToSilence = -6.9;
    private const double LoudnessWindow = 0.03;
    private const double ClosingFade = 0.004;

    private readonly Layer layer;
    private readonly Glide pitch;
    private readonly double held;
    private readonly double length;
    private readonly Oscillator[] oscillators;
    private readonly Filter tone = new();
    private readonly Filter firstFormant = new();
    private readonly Filter secondFormant = new();

    private Note(Layer layer, Glide pitch, double held)
    {
        (this.layer, this.pitch, this.held) = (layer, pitch, held);
        // Whichever ends first counts: held 0.5 with release 0.03 would last 0.53 s, but attack
        // 0.004 with decay 0.2 stops it at 0.204 s.
        length = Math.Min(held + layer.Release, layer.Attack + layer.Decay);

        // Seeding from pitch and length makes a note come out the same on every run. 440 Hz for
        // 0.53 s gives about 3080 + 530 = 3610.
        var random = new Random((int)(pitch.At(0) * 7 + length * 1000));
        oscillators = [new(layer, random), new(layer, random), new(layer, random)];
    }

    /// <summary>Every note comes out equally loud whatever its filters take away, so gains alone set the balance.</summary>
    /// <param name="held">Seconds until the release begins.</param>
    public static Vector2[] Render(Layer layer, Glide pitch, double held)
    {
        var note = new Note(layer, pitch, held);
        var frames = new Vector2[Stereo.ToFrames(note.length)];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = note.Next((double)i / Stereo.Rate);

        Stereo.FadeOut(frames.AsSpan(Math.Max(0, frames.Length - Stereo.ToFrames(ClosingFade))));
        Stereo.Scale(frames, 1 / Stereo.Loudest(frames, Stereo.ToFrames(LoudnessWindow)));
        return frames;
    }

    /// <summary>
    /// Eases from 0 to 1 with a level slope at both ends, so attack and release begin and end
    /// without a corner.
    /// </summary>
    private static double Smooth(double t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);

    private Vector2 Next(double time)
    {
        double progress = time / length;
        double wobble = layer.Vibrato.Depth * Oscillator.Sin(time * layer.Vibrato.Rate);
        double frequency = pitch.At(progress) * Glide.Semitones(layer.Shift + wobble);
        double fading = Math.Exp(DecayToSilence * Math.Max(0, time - layer.Attack) / layer.Decay);
        double pulse = 1 - layer.Tremolo.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * time * layer.Tremolo.Rate));
        // Until the hold ends the argument is negative, so this stays 1. Halfway through the
        // release it is 0.5, which squares to 0.25 in the envelope.
        double released = 1 - Smooth((time - held) / layer.Release);
        double envelope = Smooth(time / layer.Attack) * fading * released * released * pulse;
        return Shape(Oscillate(frequency, fading), frequency, progress) * (float)envelope;
    }

    private Vector2 Oscillate(double frequency, double fading)
    {
        var middle = new Vector2(oscillators[0].Next(frequency, fading));
        if (layer.Detune <= 0)
            return middle;

        // A detune of 12 gives a ratio of 2^0.01 = 1.007, which puts 440 Hz at about 437 on the
        // left and 443 on the right.
        double apart = Glide.Semitones(layer.Detune / 100);
        var sides = new Vector2(oscillators[1].Next(frequency / apart, fading), oscillators[2].Next(frequency * apart, fading));
        return middle + 0.6f * sides;
    }

    private Vector2 Shape(Vector2 frame, double frequency, double progress)
    {
        // Noise has no pitch of its own, so the frequency becomes the centre of a band. Vowel and
        // Bright have no effect here.
        if (layer.Waveform == Waveform.Noise)
        {
            var band = firstFormant.Tune(frequency, layer.Q).Next(frame).Band;
            return tone.Tune(frequency * 2, 0.7).Next(band).Low;
        }

        if (layer.Vowel is var (first, second))
        {
            frame = 0.12f * frame
                + firstFormant.Tune(first.At(progress), 4).Next(frame).Band
                + secondFormant.Tune(second.At(progress), 7).Next(frame).Band;
        }

        // Bright is a multiple of the pitch: 4 on a 440 Hz note cuts off at 1760 Hz.
        return layer.Bright == null ? frame : tone.Tune(frequency * layer.Bright.At(progress), layer.Q).Next(frame).Low;
    }
}
