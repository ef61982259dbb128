namespace Tandor.Game.Editor;

/// <summary>A player's level is saved as the program closes, and one that cannot be saved is not lost without a word.</summary>
public sealed partial class EditorManager
{
    private bool isAskingToQuit;
    private bool isQuittingUnsaved;

    protected override void OnQuit()
    {
        if (!isQuittingUnsaved && IsSavedOnQuit)
            SaveOwnLevel(ExportLevel());
    }

    protected override void OnDestroy()
    {
        if (Run.Current.HoldsQuit == HoldsQuit)
            Run.Current.HoldsQuit = null;
    }

    /// <summary>An administrator saves from the test play instead.</summary>
    private bool IsSavedOnQuit => level != null && !Levels.IsEditorMode;

    /// <summary>
    /// Saves the level before the program closes. One that cannot be saved holds the close, and the player is asked whether to
    /// close all the same; each later request tries to save again, so that a disk with room again lets the program close.
    /// </summary>
    private bool HoldsQuit()
    {
        if (isQuittingUnsaved || !IsSavedOnQuit || SaveOwnLevel(ExportLevel()))
            return false;

        Log.Warning("The level could not be saved, so the player is asked before the game closes.");

        // The question tells what the message about the failed write would.
        DiskTrouble.IsUntold = false;
        if (isAskingToQuit)
            return true;

        isAskingToQuit = true;
        Menu.ShowDialogPopup(LocalizationManager.GetText("editor_quitUnsaved"), isSure =>
        {
            isAskingToQuit = false;
            isQuittingUnsaved = isSure;
            if (isSure)
                Run.Current.Quit();
        });
        return true;
    }
}
