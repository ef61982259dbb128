using System.Globalization;

namespace Tandor.Tools.Content;

/// <summary>A frequency or ratio that slides evenly, as the ear hears it, through its points: "C5>G5", "800>200>400".</summary>
public sealed class Glide(params double[] points)
{
    private const string Scale = "C.D.EF.G.A.B";

    public static Glide Parse(string text) => new([.. text.Split('>').Select(ParsePoint)]);

    /// <param name="progress">From 0 at the first point to 1 at the last.</param>
    public double At(double progress)
    {
        if (points.Length == 1)
            return points[0];

        double place = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        int from = Math.Min((int)place, points.Length - 2);
        return points[from] * Math.Pow(points[from + 1] / points[from], place - from);
    }

    public static double Semitones(double count) => Math.Pow(2, count / 12);

    /// <summary>A number above 0, or a note such as A4, F#3 or Bb2 as its frequency.</summary>
    public static double ParsePoint(string text)
    {
        if (text is not [>= 'A' and <= 'G', .., >= '0' and <= '9'])
            return SourceLine.ToNumber(text) is > 0 and var value ? value : throw new FormatException($"{text} is not above 0.");

        int accidental = text[1..^1] switch
        {
            "" => 0,
            "#" => 1,
            "b" => -1,
            _ => throw new FormatException($"'{text}' is not a note."),
        };
        int octave = int.Parse(text[^1..], CultureInfo.InvariantCulture);
        return 440 * Semitones((octave - 4) * 12 + Scale.IndexOf(text[0]) - Scale.IndexOf('A') + accidental);
    }
}
