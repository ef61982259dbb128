/*
 * Builds two boxes of controls under one hidden root and exposes the controls as properties; what
 * they do is left to the code that holds the panel. The constructor does all the work: CreateBox
 * makes a titled box, Row gives each control its place in it, and AddSwitch or AddAction fills
 * that place. After construction the class changes nothing, so its user shows Root and
 * versionControls.
 */
namespace Tandor.Game.Menus;

/// <summary>The administrators' controls, in the two upper corners of the main menu. Hidden at first.</summary>
public sealed class AdminPanel
{
    private const float Width = 152;
    private const float RowHeight = 28;

    public AdminPanel(SceneObject canvas)
    {
        // Must be set before the first CreateBox, which hangs its box on Root.
        Root = canvas.Child("Admin").Fill(Theme.Gap).SetActive(false);

        var switches = CreateBox(Anchor.TopLeft, "mm_admin", rows: 5);
        showAllLevelsToggle = AddSwitch(Row(switches, "ShowAllLevelsToggle", 0), "mm_showAll");
        removeBack = AddSwitch(Row(switches, "RemoveBackToggle", 1), "mm_noSky");
        noShakeToggle = AddSwitch(Row(switches, "NoShakeToggle", 2), "mm_noShake");
        firstPlayButton = AddAction(Row(switches, "FirstPlayBttn", 3), "mm_firstPlay");
        disableAdminButton = AddAction(Row(switches, "DisableAdminBttn", 4), "mm_disableAdmin", BttnStyle.Danger);

        var packs = CreateBox(Anchor.TopRight, "mm_packVersions", rows: 3);
        // Stands in row 1, the same place that syncButton has once versionControls is shown,
        // because versionControls fills this box.
        getPacksFromServerButton = AddAction(Row(packs, "GetPacksBttn", 1), "mm_getPacks");
        versionControls = packs.Child("Versions").Fill().SetActive(false);
        // Starts with no entries; they have to be supplied before a version can be picked.
        packsDropdown = Row(versionControls, "PacksDropdown", 0).AddDropDown([]);
        syncButton = AddAction(Row(versionControls, "SyncBttn", 1), "mm_syncAdmin");
        syncButtonUsers = AddAction(Row(versionControls, "SyncUsersBttn", 2), "mm_syncUsers");
    }

    public SceneObject Root { get; }

    public Toggle showAllLevelsToggle { get; }

    public Toggle removeBack { get; }

    public Toggle noShakeToggle { get; }

    public Bttn firstPlayButton { get; }

    public Bttn disableAdminButton { get; }

    public Bttn getPacksFromServerButton { get; }

    /// <summary>The list and its two buttons, shown once the server has named its versions.</summary>
    public SceneObject versionControls { get; }

    public DropDown packsDropdown { get; }

    public Bttn syncButton { get; }

    public Bttn syncButtonUsers { get; }

    /// <summary>
    /// Row 0 of the title is skipped by the index + 1: control 0 starts at 28 and is 24 high, which
    /// leaves 4 before control 1 at 56.
    /// </summary>
    private static SceneObject Row(SceneObject box, string name, int index) =>
        box.Child(name).TopRow((index + 1) * RowHeight, RowHeight - 4, Theme.Gap);

    private static Toggle AddSwitch(SceneObject row, string key)
    {
        var toggle = row.AddToggle(key, isOn: false);
        row.GetBelow<Label>()?.FontSize = Theme.SmallSize;
        return toggle;
    }

    private static Bttn AddAction(SceneObject row, string key, BttnStyle style = BttnStyle.Normal)
    {
        var bttn = row.AddBttn(null, key, null, style);
        bttn.SetTextStyle((int)Theme.SmallSize, wraps: false, bestFit: true);
        return bttn;
    }

    private SceneObject CreateBox(Vector2 corner, string titleKey, int rows)
    {
        // One row more than asked for, to hold the title: five controls give 6 * 28 + 4 = 172, and
        // the last of them ends at 164.
        var box = Root.Child("Box").Place(corner, 0, 0, Width, (rows + 1) * RowHeight + 4).AddGlass();
        box.Child("Title").TopRow(4, 20, Theme.Gap).AddText(titleKey, Theme.SmallSize, Theme.Amber);
        return box;
    }
}
