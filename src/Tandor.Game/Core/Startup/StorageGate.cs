using SQLite;

namespace Tandor.Game.Core;

/// <summary>
/// Every scene needs both databases. A disk that is full, failing or held by another program when they are first opened keeps
/// the scene back: the player is told, and closing the message tries the scene again.
/// </summary>
public static class StorageGate
{
    public static bool TryOpen()
    {
        try
        {
            _ = new DataService();
            _ = new UserDataService();
            return true;
        }
        catch (SQLiteException exception) when (DiskTrouble.Caused(exception))
        {
            Log.Warning("The databases could not be opened.", exception);
        }
        catch (IOException exception)
        {
            Log.Warning("The databases could not be made.", exception);
        }

        return false;
    }

    /// <summary>What the scene shows in place of its own content.</summary>
    public static void ShowTrouble(string scene)
    {
        Ui.CreateCamera();
        var canvas = Ui.CreateCanvas();
        MessagePopupTemplate.CreateWarning(canvas)
            .Init(LocalizationManager.GetLocalizedValue("storage_cannot_open"), _ => Scenes.Load(scene));
    }
}
