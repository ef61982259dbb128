using System.Collections.Concurrent;

namespace Tandor.Engine;

/// <summary>A packaged Ogg Vorbis file. Its samples are decoded only when there is a device to hear them.</summary>
public sealed class AudioClip
{
    private const float LongestKeptInMemory = 8;

    private static readonly ConcurrentDictionary<string, AudioClip?> Loaded = new();

    private readonly string file;
    private volatile DecodedSamples? decoded;

    private AudioClip(string file, float length)
    {
        this.file = file;
        Name = Path.GetFileNameWithoutExtension(file);
        Length = length;
    }

    /// <summary>The file's name without folder or extension.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal bool IsDecoded => decoded != null;

    /// <summary>The clip at a path such as "Sounds/knock", or null when it is missing or damaged.</summary>
    public static AudioClip? Load(string? path)
    {
        path ??= "";
        if (Loaded.TryGetValue(path, out var known))
            return known;
        return Assets.Find(path + ".ogg") is { } file ? Loaded.GetOrAdd(path, Read(file)) : null;
    }

    internal ISampleReader Open()
    {
        if (Length > LongestKeptInMemory)
            return new StreamedSamples(file);

        return (decoded ??= DecodedSamples.Decode(file)).NewReader();
    }

    private static AudioClip? Read(string file)
    {
        if (OggLength.Read(file) is var (frames, rate))
            return new AudioClip(file, (float)frames / rate);

        Log.Warning($"{file} is not a readable Ogg Vorbis file.");
        return null;
    }
}
