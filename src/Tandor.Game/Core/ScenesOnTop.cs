namespace Tandor.Game.Core;

/// <summary>
/// The scenes that lie over another one: the dialogues and the administrators' tools. Opened by themselves from the
/// command line they lie over nothing, and leaving one goes to the main menu rather than uncovering an empty screen.
/// </summary>
public static class ScenesOnTop
{
    public static bool StandsAlone(string name) => Scenes.Active.Name == name;

    public static void Close(string name)
    {
        if (StandsAlone(name))
            MenuActions.GoToMainMenu();
        else
            Scenes.Unload(name);
    }

    /// <summary>Builds the scene afresh where it lies.</summary>
    public static void Reload(string name)
    {
        if (StandsAlone(name))
        {
            Scenes.Load(name);
            return;
        }

        Scenes.Unload(name);
        Scenes.LoadOnTop(name);
    }
}
