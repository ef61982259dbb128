/*
 * Reads a piece of music line by line and returns it as a loop or, when an ending is given, with a
 * fading tail. Read collects parts, chords and phrases, and a section line plays them at once
 * through Play into the shared Mix. Names must therefore be defined above the section that uses
 * them. Sections follow one another by barCount, and Finish mixes, cuts to length and sets the
 * loudness.
 */
using System.Numerics;

namespace Tandor.Tools.Content;

/// <summary>Turns the text of a piece of music into samples.</summary>
public sealed class Score
{
    /// <summary>In decibels: notes off the beat are lighter, and no two are struck quite alike.</summary>
    private const double OffBeatGain = -2, Unevenness = 1.5;

    private readonly Mix mix = new() { Level = -30, RoomSeconds = 3 };
    /// <summary>
    /// The fixed seed repeats the same unevenness on every run. Draws happen in playing order, so
    /// an added step changes the touch of those read after it.
    /// </summary>
    private readonly Random touch = new(1);
    private readonly Dictionary<string, Layer[]> parts = [];
    private readonly Dictionary<string, double[][]> harmonies = [];
    private readonly Dictionary<string, Phrase> phrases = [];
    /// <summary>
    /// The key holds beats, not seconds, so it identifies a note only while the tempo stays the
    /// same.
    /// </summary>
    private readonly Dictionary<(Layer, double Pitch, double Beats), Vector2[]> rendered = [];
    private readonly Instruments instruments;
    private double secondsPerBeat = 1;
    private double beatsPerBar = 4;
    private double swing;
    private double? endingSeconds;
    private int barCount;

    private Score(Instruments instruments) => this.instruments = instruments;

    public static Vector2[] Render(string text, Instruments instruments)
    {
        var score = new Score(instruments);
        SourceLine.ReadAll(text, score.Read);
        return score.Finish();
    }

    private void Read(SourceLine line)
    {
        switch (line.Keyword)
        {
            // Echo lines and sections convert beats with the tempo as they are read, and Finish
            // measures the piece with it, so it belongs above them. A tempo of 120 gives 0.5 s.
            case "tempo": secondsPerBeat = 60 / line.Number(0); break;
            case "beats": beatsPerBar = line.Number(0); break;
            case "swing": swing = line.Number(0); break;
            case "level": mix.Level = line.Number(0); break;
            case "room": mix.RoomSeconds = line.Number(0); break;
            case "echo": mix.Echo = (line.Number(0) * secondsPerBeat, line.Number(1)); break;
            case "ending": endingSeconds = line.Number(0); break;
            case "part": parts[line.Word(0)] = instruments.Get(line.Word(1), line.Settings); break;
            case "chords": AppendChords(line); break;
            case "phrase": AppendPhrase(line); break;
            case "section": AddSection(line); break;
            default: throw new FormatException($"A score has no '{line.Keyword}'.");
        }
    }

    private void AppendChords(SourceLine line)
    {
        var chords = line.Words.Skip(1).Select(chord => chord.Split('+').Select(Glide.ParsePoint).ToArray());
        // Each word is the chord of one bar, and lines with the same name join up into a longer
        // progression.
        harmonies[line.Word(0)] = [.. harmonies.GetValueOrDefault(line.Word(0), []), .. chords];
    }

    private void AppendPhrase(SourceLine line)
    {
        phrases.TryAdd(line.Word(0), new Phrase());
        phrases[line.Word(0)].Append(line.Words.Skip(1), beatsPerBar);
    }

    private void AddSection(SourceLine line)
    {
        double[][] chords = SourceLine.Named(harmonies, line.Word(0), "line of chords");
        foreach (var (partName, phraseName) in line.Settings)
        {
            var part = SourceLine.Named(parts, partName, "part");
            var phrase = SourceLine.Named(phrases, phraseName, "phrase");
            // The chords set the section's length and phrases repeat to fill it: 2 bars fit 8
            // chords, 3 do not.
            if (chords.Length % phrase.BarCount != 0)
                throw new FormatException($"The {phrase.BarCount} bars of '{phraseName}' do not fill {chords.Length}.");

            for (int bar = 0; bar < chords.Length; bar++)
            {
                // After 4 earlier bars of 4 beats, beat 1.5 of the section's second bar lies at (4
                // + 1) * 4 + 1.5 = 21.5.
                foreach (var (beat, beats, notes) in phrase.Bar(bar))
                    Play(part, Phrase.Pitches(notes, chords[bar]), (barCount + bar) * beatsPerBar + beat, beats);
            }
        }

        // Moves on only after all parts are placed, since they sound together from the same first
        // bar.
        barCount += chords.Length;
    }

    private void Play(Layer[] part, IEnumerable<double> pitches, double beat, double beats)
    {
        // Swing delays just the notes exactly halfway between beats: with swing 0.1 and 0.5 s per
        // beat, beat 2.5 starts at 2.6 * 0.5 = 1.3 s.
        double start = (beat % 1 == 0.5 ? beat + swing : beat) * secondsPerBeat;
        // One draw serves the whole step, so the tones of a chord and the layers of a part keep
        // their balance.
        double gain = (beat % 1 == 0 ? 0 : OffBeatGain) - Unevenness * touch.NextDouble();
        foreach (double pitch in pitches)
        {
            foreach (var layer in part)
            {
                if (!rendered.TryGetValue((layer, pitch, beats), out var note))
                    rendered[(layer, pitch, beats)] = note = Note.Render(layer, new Glide(pitch), beats * secondsPerBeat);
                // Repeated notes share one array, which works because Mix only reads the frames it
                // is given.
                mix.Add(layer, start, note, gain);
            }
        }
    }

    private Vector2[] Finish()
    {
        var all = mix.Render();
        int barsEnd = Stereo.ToFrames(barCount * beatsPerBar * secondsPerBeat);
        var frames = endingSeconds is { } seconds ? RingOut(all, barsEnd, Stereo.ToFrames(seconds)) : CloseLoop(all, barsEnd);
        // The window spans the whole piece, so the level applies to its overall loudness rather
        // than to its loudest moment.
        mix.SetLoudness(frames, frames.Length);
        return frames;
    }

    private static Vector2[] RingOut(Vector2[] frames, int barsEnd, int ending)
    {
        // Cuts what rings longer than the ending, or pads with silence, so the length is exact.
        Array.Resize(ref frames, barsEnd + ending);
        Stereo.FadeOut(frames.AsSpan(barsEnd));
        return frames;
    }

    /// <summary>What still rings after the last bar is laid under the first, so the loop has no seam.</summary>
    private static Vector2[] CloseLoop(Vector2[] frames, int barsEnd)
    {
        var loop = new Vector2[barsEnd];
        // With barsEnd at 1000, frame 1003 is added to frame 3. A tail longer than the loop wraps
        // round more than once.
        for (int i = 0; i < frames.Length; i++)
            loop[i % barsEnd] += frames[i];
        return loop;
    }
}
