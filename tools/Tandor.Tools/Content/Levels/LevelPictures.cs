/*
 * Keeps one JPEG per level in step with the level's goals and figures. The constructor pairs each
 * level with a file below the assets folder, and Outdated and LeftOver compare those pairs with
 * the manifest and the disk. StaleFiles only reports what they find, while Rebuild acts on it: it
 * deletes, draws, and then writes the manifest.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tandor.Tools.Content;

/// <summary>
/// The shipped pictures of levels. A manifest says which board each was drawn from, since their bytes differ between machines.
/// </summary>
public sealed class LevelPictures(IEnumerable<PlumoLevel> packLevels, IEnumerable<PlumoLevel> starterLevels)
{
    private const string PackFolder = "Sprites/Levels";
    private const string StarterFolder = "Server";
    private const int Width = LevelImage.ShippedWidth;
    private const int Quality = 85;

    private readonly List<(string File, PlumoLevel Level)> pictures =
    [
        .. packLevels.Select(level => ($"{PackFolder}/{level.LevelId}.jpg", level)),
        .. starterLevels.Select(level => ($"{StarterFolder}/{level.LevelId}.jpg", level)),
    ];

    /// <summary>The files, below assets/, that are missing, out of date or left over.</summary>
    public List<string> StaleFiles => [.. Outdated.Select(picture => picture.File), .. LeftOver];

    private static string Manifest => Path.Combine(Repository.Content, "picture-manifest.txt");

    private IEnumerable<(string File, PlumoLevel Level)> Outdated
    {
        // The manifest is read once, when the property is asked for, but each picture is tested
        // only as the caller reaches it. An entry holds both hash and file name, so a changed
        // board and a changed level id both count as outdated.
        get
        {
            string[] drawn = File.Exists(Manifest) ? File.ReadAllLines(Manifest) : [];
            return pictures.Where(picture => !drawn.Contains(Entry(picture)) || !File.Exists(InAssets(picture.File)));
        }
    }

    private IEnumerable<string> LeftOver => ((string[])[PackFolder, StarterFolder])
        .Where(folder => Directory.Exists(InAssets(folder)))
        .SelectMany(folder => Directory.GetFiles(InAssets(folder), "*.jpg").Select(path => $"{folder}/{Path.GetFileName(path)}"))
        .Except(pictures.Select(picture => picture.File));

    public static string PathOf(PlumoLevel packLevel) => InAssets($"{PackFolder}/{packLevel.LevelId}.jpg");

    public void Rebuild()
    {
        Directory.CreateDirectory(InAssets(PackFolder));
        foreach (string file in LeftOver.ToList())
            File.Delete(InAssets(file));

        foreach (var (file, level) in Outdated)
        {
            using var picture = BoardPicture.Draw(level, Width).Picture;
            File.WriteAllBytes(InAssets(file), picture.ToJpeg(Quality));
        }

        // Written last: if drawing fails midway, the old entries remain and the changed levels
        // still count as outdated on the next run.
        File.WriteAllText(Manifest, string.Concat(pictures.Select(picture => Entry(picture) + "\n")));
    }

    private static string InAssets(string file) => Path.Combine(Repository.Assets, file);

    private static string Entry((string File, PlumoLevel Level) picture)
    {
        // Only goals and figures are hashed, so a new name or solution causes no redrawing. The
        // entry keeps 16 hex digits, the first 8 bytes of the hash.
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{picture.Level.LevelGoals} {picture.Level.FiguresJSON}"));
        return $"{Convert.ToHexStringLower(hash)[..16]} {picture.File}";
    }
}
