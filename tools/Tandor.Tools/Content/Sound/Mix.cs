using System.Numerics;

namespace Tandor.Tools.Content;

/// <summary>Notes placed in time, and the room and loudness that they share.</summary>
public sealed class Mix
{
    /// <summary>Leaves room under -1 dBFS for what the encoder adds.</summary>
    private const double HighestPeak = -2.5;

    private const double LowestHeard = 30;

    private readonly List<(Layer Layer, int Start, Vector2[] Frames, double Gain)> notes = [];

    /// <summary>In dBFS, as the root mean square of the loudest stretch.</summary>
    public double Level { get; set; }

    public double RoomSeconds { get; set; }

    public (double Seconds, double Feedback) Echo { get; set; } = (0.12, 0.35);

    public void Add(Layer layer, double seconds, Vector2[] note, double gain = 0) =>
        notes.Add((layer, Stereo.ToFrames(seconds), note, gain));

    /// <summary>The notes with their echoes and reverberation, to the end of the last tail.</summary>
    public Vector2[] Render()
    {
        if (notes.Count == 0)
            throw new FormatException("There is nothing to hear.");

        int length = notes.Max(note => note.Start + note.Frames.Length) + Stereo.ToFrames(RoomSeconds + 6 * Echo.Seconds);
        Vector2[] dry = new Vector2[length], echo = new Vector2[length], room = new Vector2[length];
        foreach (var (index, (layer, start, frames, gain)) in notes.Index())
        {
            float pan = (float)Math.Clamp(layer.Pan + layer.Spread * Math.Sin(index * 2.4), -1, 1);
            var balance = Vector2.SquareRoot(new Vector2(1 - pan, 1 + pan)) * Stereo.FromDecibels(layer.Gain + gain);
            AddTo(dry.AsSpan(start), frames, balance);
            AddTo(echo.AsSpan(start), frames, balance * (float)layer.Echo);
            AddTo(room.AsSpan(start), frames, balance * (float)layer.Reverb);
        }

        Space.Echo(echo, Echo.Seconds, (float)Echo.Feedback);
        AddTo(room, echo, new Vector2(0.4f));
        Space.Reverberate(room, RoomSeconds);

        var rumble = new Filter().Tune(LowestHeard, 0.7);
        for (int i = 0; i < length; i++)
            dry[i] = rumble.Next(dry[i] + echo[i] + room[i]).High;
        return dry;
    }

    /// <summary>Brings the loudest stretch of the given length to <see cref="Level"/>, as far as the peaks allow.</summary>
    public void SetLoudness(Vector2[] frames, int window)
    {
        float wanted = Stereo.FromDecibels(Level) / Stereo.Loudest(frames, window);
        Stereo.Scale(frames, Math.Min(wanted, Stereo.FromDecibels(HighestPeak) / frames.Max(Stereo.Peak)));
    }

    private static void AddTo(Span<Vector2> target, Vector2[] frames, Vector2 factor)
    {
        for (int i = 0; i < frames.Length; i++)
            target[i] += frames[i] * factor;
    }
}
