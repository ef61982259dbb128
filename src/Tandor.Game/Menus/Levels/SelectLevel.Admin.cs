/*
 * Gives the level screen its admin tools and the editor's controls. OnStart calls AddAdminButtons
 * once, AddTile calls AddEditorControls for each tile in editor mode, and a click on a tile there
 * ends in Edit. Publishing changes the level record in memory, then the manager's copy of the
 * state, and then the server's.
 */
namespace Tandor.Game.Menus;

public sealed partial class SelectLevel
{
    /// <summary>The filter that the next press of the filter button applies.</summary>
    private bool onlyVisibleLevels = true;

    private static void Edit(PlumoLevel level)
    {
        Manager.SetEditLevel(level);
        Manager.editPackId = Manager.packId;
        Manager.ClearTestLevel();
        MenuActions.Load("LevelEditor");
    }

    private void AddAdminButtons()
    {
        if (AppSettings.IsAdmin)
            AddToolBttn("AdminBttn", "gift", "AdminPackRewards");
        if (AppSettings.IsAdmin && Manager.IsEditorMode)
            AddToolBttn("AdminEditorBttn", "shield", "AdminUserData");
        if (!Manager.IsEditorMode)
            return;

        var editVisibleBttn = Frame.HeaderPlace("EditVisibleBttn", 96).AddBttn("eye", "sl_allVisible", null);
        editVisibleBttn.SetAction(() =>
        {
            // OnStart has drawn all levels in editor mode, so the first press shows the published
            // ones. The label then names what the next press will do, and the flag flips last
            // because both lines above read it.
            DrawLevels(onlyVisibleLevels);
            editVisibleBttn.SetLocalizedKey(onlyVisibleLevels ? "sl_allLevels" : "sl_allVisible", change: true);
            onlyVisibleLevels = !onlyVisibleLevels;
        });

        void AddToolBttn(string name, string icon, string scene) =>
            Frame.HeaderPlace(name, Theme.ControlHeight).AddBttn(icon, null, () => Scenes.LoadOnTop(scene));
    }

    private void AddEditorControls(LevelButton tile, PlumoLevel level)
    {
        // An empty id marks the tile for adding a level.
        var state = level.LevelId == "" ? LevelButtonState.AdminNew : LevelButtonState.Admin;
        tile.InitAdmin(
            state, level.Name, level.IsPublished, level.LevelPassage, level.LevelPassageScores, _ => SwitchPublished(level));
    }

    /// <summary>
    /// Ignores the tile's argument and flips the record's own value. A published pack refuses the
    /// change; LevelButton.InitAdmin tests the same flag before it redraws, so the two checks must
    /// agree.
    /// </summary>
    private void SwitchPublished(PlumoLevel level)
    {
        if (AppSettings.IsCurrentPackPublished)
        {
            Manager.ShowMessagePopup(LocalizationManager.GetLocalizedValue("sl_packPublished"));
            return;
        }

        level.IsPublished = !level.IsPublished;
        Manager.UpdateLevelPublished(level.LevelId, level.IsPublished);

        // The manager sends it, so that leaving the screen does not call the request off.
        Manager.StartRoutine(
            EditorWebMethods.SetLevelPublishedAdmin(level.LevelId, level.PlumoPackId, level.IsPublished, Log.Debug));
    }
}
