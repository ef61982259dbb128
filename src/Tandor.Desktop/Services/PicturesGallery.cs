/*
 * Saves pictures as numbered files in album folders. Every write goes through Try, which turns
 * file errors into a logged warning and false, so callers get a result instead of an exception.
 */
using System.Globalization;

namespace Tandor.Desktop;

/// <summary>Albums are folders under the user's pictures, and permission means being able to write there.</summary>
public sealed class PicturesGallery(string folder) : IGallery
{
    public static string UserPictures => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    public bool CanOpenSystemSettings => false;

    public GalleryPermission CheckPermission() => Try(() =>
    {
        Directory.CreateDirectory(folder);
        // Permission is found by really creating a file under a random name; disposing it at once
        // deletes it again.
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
    }) ? GalleryPermission.Granted : GalleryPermission.Denied;

    public GalleryPermission RequestPermission() => CheckPermission();

    public void OpenSystemSettings() { }

    public bool Save(byte[] png, string album, string namePattern) => Try(() =>
    {
        string albumFolder = Directory.CreateDirectory(Path.Combine(folder, album)).FullName;
        // Takes the first free number, so no existing picture is overwritten. With the pattern
        // "Level {0}.png" and numbers 1 and 2 taken, it gives "Level 3.png". The pattern needs its
        // {0}, or every candidate has the same name.
        string path = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(albumFolder, string.Format(CultureInfo.InvariantCulture, namePattern, number)))
            .First(candidate => !File.Exists(candidate));
        File.WriteAllBytes(path, png);
    });

    private static bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (DataFile.IsFailure(exception))
        {
            Log.Warning("The pictures folder could not be written.", exception);
            return false;
        }
    }
}
