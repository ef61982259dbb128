/*
 * Pipes frames as raw 16-bit stereo into the oggenc program and moves the finished file into
 * place. The output goes to a .tmp file first, so a failed encoding leaves an earlier sound
 * untouched.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Tandor.Tools.Content;

/// <summary>Writes Ogg Vorbis through the oggenc program.</summary>
public static class OggEncoder
{
    // With a fixed serial number the same samples give the same bytes, and an unchanged sound is no change to commit.
    private static readonly string[] Options =
        ["--quiet", "--raw", "--raw-chan=2", "--raw-bits=16", $"--raw-rate={Stereo.Rate}", "--quality=3", "--serial=1"];

    public static void Write(Vector2[] frames, string file)
    {
        short[] samples = new short[frames.Length * 2];
        // Left and right alternate, so sample 5 is the right channel of frame 2. Values must lie
        // within -1 to 1 to fit a short.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(frames[i / 2][i % 2] * short.MaxValue);

        string unfinished = file + ".tmp";
        using var encoder = Start(unfinished);
        // Disposing the stream tells oggenc that the input has ended; waiting for its exit before
        // that would hang.
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(MemoryMarshal.AsBytes(samples.AsSpan()));

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {file}.");

        File.Move(unfinished, file, overwrite: true);
    }

    private static Process Start(string file)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("oggenc", [.. Options, "-o", file, "-"]) { RedirectStandardInput = true })!;
        }
        catch (Win32Exception exception)
        {
            throw new IOException("Rebuilding sounds needs oggenc on the PATH. It comes with vorbis-tools.", exception);
        }
    }
}
