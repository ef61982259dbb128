namespace Tandor.Game.Storage;

/// <summary>
/// Level pictures written beside the folder they belong in, and moved there only once everything else has been installed:
/// an archive whose pictures cannot all be written, such as one with a name too long for a file, changes nothing.
/// </summary>
internal sealed class PictureStage : IDisposable
{
    private readonly string folder = IOHelpers.LevelImagesFolder + "." + Guid.NewGuid().ToString("N");
    private readonly List<string> names = [];

    /// <summary>
    /// Writes the pictures that have a plain file name and are such as the game makes; the others are left out, as a level
    /// shows without its picture. What was written is removed again when one fails.
    /// </summary>
    public static PictureStage Write(IEnumerable<(byte[] Bytes, string Name)> pictures)
    {
        var stage = new PictureStage();
        try
        {
            var kept = pictures.Where(picture => IOHelpers.IsPlainFileName(picture.Name) && LevelImage.IsOfOwnMake(picture.Bytes));
            foreach (var (bytes, name) in kept)
            {
                IOHelpers.FileFromBytesVoid(bytes, Path.Combine(stage.folder, name));
                if (!stage.names.Contains(name))
                    stage.names.Add(name);
            }
        }
        catch
        {
            stage.Dispose();
            throw;
        }

        return stage;
    }

    /// <param name="report">Told 90% and more, before each picture.</param>
    public void MoveTo(string target, Action<int> report)
    {
        Directory.CreateDirectory(target);
        foreach (var (index, name) in names.Index())
        {
            report((int)Math.Round(index * (100.0 / names.Count) / 10) + 90);
            File.Move(Path.Combine(folder, name), Path.Combine(target, name), overwrite: true);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
