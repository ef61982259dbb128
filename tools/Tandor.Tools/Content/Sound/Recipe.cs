/*
 * Reads a sound effect line by line and returns its mixed and trimmed frames. A line sets the
 * level, room or echo, or else names an instrument whose notes AddNotes renders into the Mix.
 * Finish mixes after the last line, so the three mix settings may stand anywhere in the text.
 */
using System.Numerics;

namespace Tandor.Tools.Content;

/// <summary>Turns the text of a sound effect into samples.</summary>
public sealed class Recipe
{
    private const double LoudnessWindow = 0.1;
    private const double ClosingFade = 0.04;
    private const double InaudibleTail = -48;

    /// <summary>
    /// These place notes in time and are held back from the layers, which throw on names they do
    /// not know.
    /// </summary>
    private static readonly string[] Timing = ["at", "every", "hold", "fall"];

    private readonly Mix mix = new() { Level = -17, RoomSeconds = 0.7 };
    private readonly Instruments instruments;

    private Recipe(Instruments instruments) => this.instruments = instruments;

    public static Vector2[] Render(string text, Instruments instruments)
    {
        var recipe = new Recipe(instruments);
        SourceLine.ReadAll(text, recipe.Read);
        return recipe.Finish();
    }

    private void Read(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "level": mix.Level = line.Number(0); break;
            case "room": mix.RoomSeconds = line.Number(0); break;
            case "echo": mix.Echo = (line.Number(0), line.Number(1)); break;
            default: AddNotes(line); break;
        }
    }

    private void AddNotes(SourceLine line)
    {
        // The last setting of a name wins. A missing one yields a default pair with a null value,
        // and so null.
        double? Setting(string name) =>
            line.Settings.LastOrDefault(setting => setting.Name == name).Value is { } value ? SourceLine.ToNumber(value) : null;

        foreach (var layer in instruments.Get(line.Keyword, line.Settings.Where(setting => !Timing.Contains(setting.Name))))
        {
            // Without a hold the note lasts for attack plus decay, so the release never begins.
            double held = Setting("hold") ?? layer.Attack + layer.Decay;
            if (double.IsInfinity(held))
                throw new FormatException("A note needs a hold or a decay, or it never ends.");

            foreach (var (index, pitch) in line.Words.Index())
            {
                // With at 0.2, every 0.1 and fall 3, the third pitch starts at 0.4 s and is 6 dB
                // quieter.
                double start = (Setting("at") ?? 0) + index * (Setting("every") ?? 0);
                mix.Add(layer, start, Note.Render(layer, Glide.Parse(pitch), held), -index * (Setting("fall") ?? 0));
            }
        }
    }

    private Vector2[] Finish()
    {
        var frames = mix.Render();
        mix.SetLoudness(frames, Stereo.ToFrames(LoudnessWindow));

        float inaudible = frames.Max(Stereo.Peak) * Stereo.FromDecibels(InaudibleTail);
        int audible = Array.FindLastIndex(frames, frame => Stereo.Peak(frame) > inaudible);
        // Leaves room to fade after the last audible frame, padding with silence if the tail is
        // shorter.
        Array.Resize(ref frames, audible + Stereo.ToFrames(ClosingFade));
        Stereo.FadeOut(frames.AsSpan(audible));
        return frames;
    }
}
