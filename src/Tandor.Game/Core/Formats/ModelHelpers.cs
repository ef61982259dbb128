using Newtonsoft.Json;

namespace Tandor.Game.Core;

/// <summary>
/// The readers and writers of the texts inside levels and packs. Stored files and the server hold these texts, so every
/// separator and blank is fixed. The hand-written readers skip what they cannot read; the readers of figures, levels and
/// packs throw a <see cref="JsonException"/> on malformed text.
/// </summary>
public static partial class ModelHelpers
{
    private static readonly JsonSerializerSettings ReaderSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>Null when the text holds no list.</summary>
    public static List<PlumoPack>? GetPacksFromJson(string json, decimal version = 0)
    {
        var packs = ReadList<PlumoPack>(json);
        packs?.ForEach(pack => (pack.Levels ??= []).RemoveAll(level => level == null));
        return packs;
    }

    public static List<PlumoLevel>? GetLevelsFromJson(string json) => ReadList<PlumoLevel>(json);

    public static PlumoLevel? GetLevelFromJson(string json) => JsonConvert.DeserializeObject<PlumoLevel>(json, ReaderSettings);

    /// <summary>The share of up votes from 0 to 1; not a number when nobody has voted.</summary>
    public static float GetRatingPercent(int up, int down) => 1f / (up + down) * up;

    /// <summary>Replaces the row of the same level, if there is one, and moves it to the end.</summary>
    public static ICollection<UserTips> UpdateUserTips(ICollection<UserTips> tips, UserTips updated)
    {
        if (tips.FirstOrDefault(row => row.LevelId == updated.LevelId) is { } old)
        {
            tips.Remove(old);
            tips.Add(updated);
        }

        return tips;
    }

    public static void CopyImagesToSpecialFolder(string sourceFolder, string targetFolder)
    {
        Directory.CreateDirectory(targetFolder);
        foreach (string image in Directory.GetFiles(sourceFolder, "*.jpg"))
            File.Copy(image, Path.Combine(targetFolder, Path.GetFileName(image)), overwrite: true);
    }

    private static List<T>? ReadList<T>(string json) =>
        JsonConvert.DeserializeObject<List<T?>>(json, ReaderSettings)?.OfType<T>().ToList();

    private static string JsonArray<T>(IEnumerable<T>? items, Func<T, string> write) =>
        "[" + string.Join(',', (items ?? []).Select(write)) + "]";

    private static string JsonObject(string separator, params string[] members) => "{" + string.Join(separator, members) + "}";

    /// <summary>A member whose value is a JSON string whatever its type, and an empty one for null.</summary>
    private static string Quoted(string key, object? value) => FormattableString.Invariant($"\"{key}\":\"{value}\"");
}
