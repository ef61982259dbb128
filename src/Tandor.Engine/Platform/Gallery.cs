/*
 * Defines how pictures are saved to the player's gallery, and an in-memory form whose answers are
 * set through Permission and IsFull. Saved pictures collect in Saved, where they can be inspected.
 */
namespace Tandor.Engine;

public enum GalleryPermission
{
    Denied,
    Granted,
    ShouldAsk,
}

/// <summary>The player's own pictures.</summary>
public interface IGallery
{
    bool CanOpenSystemSettings { get; }

    GalleryPermission CheckPermission();

    GalleryPermission RequestPermission();

    void OpenSystemSettings();

    /// <summary>Saves a PNG under the first free name, a number standing for {0}. Returns whether it was saved.</summary>
    bool Save(byte[] png, string album, string namePattern);
}

public sealed class MemoryGallery : IGallery
{
    public GalleryPermission Permission { get; set; } = GalleryPermission.Granted;

    public bool IsFull { get; set; }

    public List<(string Album, byte[] Png)> Saved { get; } = [];

    public bool CanOpenSystemSettings => false;

    public GalleryPermission CheckPermission() => Permission;

    /// <summary>
    /// Asking changes nothing here: ShouldAsk stays ShouldAsk, and Save goes on refusing until
    /// Permission is set to Granted.
    /// </summary>
    public GalleryPermission RequestPermission() => Permission;

    public void OpenSystemSettings() { }

    public bool Save(byte[] png, string album, string namePattern)
    {
        if (IsFull || Permission != GalleryPermission.Granted)
            return false;

        // Keeps the caller's array itself, not a copy, and leaves the name pattern unused.
        Saved.Add((album, png));
        return true;
    }
}
